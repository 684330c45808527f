namespace Pelagor.Engine;

/// <summary>A grid cell or a size in whole units.</summary>
public readonly record struct Int2(int X, int Y);
