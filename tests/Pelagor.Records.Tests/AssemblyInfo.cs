using Xunit.Sdk;
using Xunit.v3;

// The engine and the game keep static state, so only one test can run them at a time.
[assembly: Parallelization(Mode = ParallelMode.None)]
