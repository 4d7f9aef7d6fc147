namespace Zmej.Bench;

/// <summary>
/// One screen to measure: the script lines that bring the running game there from the case
/// before it, and the lines that leave it again for the next one.
/// </summary>
public sealed record BenchCase(string Name, string[] Reach, string[] Leave);
