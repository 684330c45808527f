namespace Pelagor.Testing;

public sealed class Harness;
