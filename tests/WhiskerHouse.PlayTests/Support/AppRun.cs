namespace WhiskerHouse.PlayTests.Support;

/// <summary>The outcome of one run of the game executable.</summary>
public sealed record AppRun(int ExitCode, string Output, string Errors, string Log);
