namespace Zmej.Tests;

/// <summary>The project's own checkout, found upwards from the test binaries, for tests that read the code itself.</summary>
internal static class SourceTree
{
    public static string Root
    {
        get
        {
            for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
                if (Directory.Exists(Path.Combine(d.FullName, "src", "Zmej.Game")))
                    return d.FullName;
            throw new DirectoryNotFoundException("the tests run outside the checkout: src/Zmej.Game is not above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>The C# files of a project under src/, without build output.</summary>
    public static IEnumerable<string> CSharpFiles(string project)
    {
        var root = Path.Combine(Root, "src", project);
        var sep = Path.DirectorySeparatorChar;
        return Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{sep}obj{sep}") && !f.Contains($"{sep}bin{sep}"))
            .OrderBy(f => f, StringComparer.Ordinal);
    }
}
