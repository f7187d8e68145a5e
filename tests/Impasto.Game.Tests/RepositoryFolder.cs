namespace Impasto.Game.Tests;

/// <summary>The repository the tests were built from, for checks on the files it ships (fonts, licences, packaging).</summary>
internal static class RepositoryFolder
{
    /// <summary>The folder holding Impasto.sln, found upwards from the test assembly.</summary>
    public static string Root
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Impasto.sln"))) dir = dir.Parent;
            return dir?.FullName ?? throw new InvalidOperationException("The tests do not run inside the repository.");
        }
    }
}
