namespace Kingpost.Engine;

/// <summary>
/// Where the rules of the platform put an application's data folder: always an absolute path, beneath a folder that exists
/// already and that the program never makes. Or, where the platform gives no such folder, why not.
/// </summary>
public sealed class DataPlace
{
    private DataPlace(string? location, string? standing, FolderTrouble? lack) =>
        (Location, Standing, Lack) = (location, standing, lack);

    /// <summary>The platforms whose rules differ: the freedesktop base directories, Windows, and Apple's systems.</summary>
    public enum Rules
    {
        FreeDesktop,
        Windows,
        Apple,
    }

    public static Rules OfThisMachine =>
        OperatingSystem.IsWindows() ? Rules.Windows : OperatingSystem.IsMacOS() ? Rules.Apple : Rules.FreeDesktop;

    /// <summary>The application's own folder, or null if there is none.</summary>
    public string? Location { get; }

    /// <summary>
    /// The folder beneath which the program may make the folders that lead to its own: the user's home where the data
    /// folder lies within it, else the platform's data folder itself.
    /// </summary>
    public string? Standing { get; }

    /// <summary>Why the platform gives no folder, whatever is on the disk.</summary>
    public FolderTrouble? Lack { get; }

    /// <summary>A folder that exists already and that the program may use whole, such as one made for a test.</summary>
    public static DataPlace At(string location) => new(Path.GetFullPath(location), Path.GetFullPath(location), null);

    /// <param name="environment">The value of an environment variable, or null if it is not set.</param>
    /// <param name="accountHome">The home that the user's account names, for a machine on which HOME is not set.</param>
    public static DataPlace Find(
        string application, Func<string, string?> environment, Func<string?> accountHome, Rules rules)
    {
        string? Set(string variable) => environment(variable) is { Length: > 0 } value ? value : null;

        if (rules == Rules.Windows)
        {
            return Beneath(Set(LocalData) is { } local ? Absolute(LocalData, local) : (null, Unset(LocalData)), [], application);
        }

        var home = Set(Home) is { } given ? Absolute(Home, given)
            : accountHome() is { Length: > 0 } account ? Absolute(Home, account)
            : (null, Unset(Home));

        // A relative data home is to be ignored, as if it were not set. One that is set needs no home.
        if (rules == Rules.FreeDesktop && Set(DataHome) is { } dataHome && Path.IsPathFullyQualified(dataHome))
        {
            var data = Path.GetFullPath(dataHome);
            var withinHome = home.Path is { } path
                && (data == path || data.StartsWith(Path.TrimEndingDirectorySeparator(path) + '/'));
            return new(Path.Combine(data, application), withinHome ? home.Path : data, null);
        }

        return Beneath(home, rules == Rules.Apple ? ["Library", "Application Support"] : [".local", "share"], application);
    }

    private const string Home = "HOME", DataHome = "XDG_DATA_HOME", LocalData = "LOCALAPPDATA";

    private static DataPlace Beneath((string? Path, FolderTrouble? Lack) standing, string[] steps, string application) =>
        standing.Path is { } path ? new(Path.Combine([path, .. steps, application]), path, null) : new(null, null, standing.Lack);

    private static (string? Path, FolderTrouble? Lack) Absolute(string variable, string value) =>
        Path.IsPathFullyQualified(value)
            ? (Path.GetFullPath(value), null)
            : (null, new FolderTrouble(FolderFault.NotAbsolute, value, variable));

    private static FolderTrouble Unset(string variable) => new(FolderFault.NotSet, "", variable);
}
