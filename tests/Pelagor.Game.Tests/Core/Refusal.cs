using System.Diagnostics;
using Xunit;

namespace Pelagor.Tests.Core;

/// <summary>
/// A folder in which this user may make no file, until disposed. Root, whom no permission stops, is stopped by a folder marked
/// unchangeable; where the file system has no such mark, the test is skipped.
/// </summary>
public sealed class Refusal : IDisposable
{
    private readonly string _folder;

    private Refusal(string folder) => _folder = folder;

    public static Refusal Of(string folder)
    {
        if (OperatingSystem.IsWindows())
            Assert.Skip("Windows marks no folder so.");
        else if (Environment.UserName != "root")
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return new Refusal(folder);
        }

        if (Run("chattr", "+i", folder) != 0)
            Assert.Skip($"The file system of {folder} cannot mark a folder unchangeable, which root needs to be refused.");
        return new Refusal(folder);
    }

    public void Dispose()
    {
        if (Environment.UserName == "root")
            Run("chattr", "-i", _folder);
        else if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(_folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static int Run(params string[] command)
    {
        var start = new ProcessStartInfo(command[0]) { RedirectStandardError = true };
        foreach (var argument in command[1..])
            start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }
}
