using Goalmouth.Platform.Storage;

namespace Goalmouth.Platform.Tests.Storage;

public sealed class DataDirectoryTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Resolve(string? overrideDir, string? xdg, string? home) =>
        DataDirectory.Resolve(overrideDir, name => name == "XDG_DATA_HOME" ? xdg : null, home);

    [Fact]
    public void The_override_wins_then_xdg_then_the_home_folder_and_the_folder_is_created()
    {
        string over = _folder.File("custom");
        string xdg = _folder.File("xdg");
        string home = _folder.File("home");

        Assert.Equal(over, Resolve(over, xdg, home));
        Assert.Equal(Path.Combine(xdg, "goalmouth"), Resolve(null, xdg, home));
        Assert.Equal(Path.Combine(home, ".local", "share", "goalmouth"), Resolve("", "", home));

        Assert.True(Directory.Exists(over));
        Assert.True(Directory.Exists(Path.Combine(xdg, "goalmouth")));
        Assert.True(Directory.Exists(Path.Combine(home, ".local", "share", "goalmouth")));
    }

    [Fact]
    public void A_relative_xdg_data_home_is_ignored_and_a_relative_override_is_made_absolute()
    {
        string home = _folder.File("home");
        Assert.Equal(Path.Combine(home, ".local", "share", "goalmouth"), Resolve(null, "relative/data", home));

        string relative = Path.GetRelativePath(Environment.CurrentDirectory, _folder.File("rel"));
        Assert.Equal(_folder.File("rel"), Resolve(relative, null, home));
    }

    [Fact]
    public void Without_any_folder_to_use_it_says_so()
    {
        Assert.Throws<InvalidOperationException>(() => Resolve(null, null, null));
    }

    [Fact]
    public void The_store_opens_in_the_resolved_folder()
    {
        string dir = _folder.File("data");
        using (var store = DataDirectory.OpenPreferences(dir))
            store.SetInt("TeamToPlay", 3);
        Assert.True(File.Exists(Path.Combine(dir, "preferences.db")));
        using var again = SqlitePreferenceStore.Open(DataDirectory.PreferenceFilePath(dir));
        Assert.Equal(3, again.GetInt("TeamToPlay"));
    }
}
