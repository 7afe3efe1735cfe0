using Goalmouth.Game.club;
using Goalmouth.Game.content;
using Goalmouth.Game.presentation;
using Goalmouth.Game.scenes.Menus;
using Goalmouth.Platform.Hosting;

namespace Goalmouth.Game.scenes;

/// <summary>
/// What every scene builder of the game may need from the content: the shell's settings (scene
/// names among them), the content root and the match scene's content. Read once per run.
/// </summary>
public sealed class GameSceneContent(ShellSettings shell, ContentLoader? content, MatchSceneContent match, int formationCount)
{
    /// <summary>The shell's settings.</summary>
    public ShellSettings Shell { get; } = shell;
    /// <summary>The content root; none in rule tests that build scenes without content.</summary>
    public ContentLoader? Content { get; } = content;
    /// <summary>The match scene's content.</summary>
    public MatchSceneContent Match { get; } = match;
    /// <summary>Number of formations in the content (the clubs file is checked against it).</summary>
    public int FormationCount { get; } = formationCount;

    /// <summary>Reads everything from a content root.</summary>
    public static GameSceneContent Load(ContentLoader content)
    {
        var match = MatchSceneContent.Load(content);
        return new GameSceneContent(ShellSettings.Load(content.Root), content, match, match.Formations?.Count ?? 0);
    }

    /// <summary>The roster of this run, built from the content on the first call; null without content.</summary>
    public ALLTem? EnsureRoster(Engine engine)
        => RosterBuilder.Existing(engine) ?? (Content != null ? RosterBuilder.Bootstrap(engine, Content, FormationCount) : null);
}

/// <summary>
/// The scene list of the game: every scene registers here with one line, under the name the scene
/// catalogue gives it. A menu button to a scene that is not in the list shows "coming".
/// </summary>
public static class GameScenes
{
    /// <summary>Registers every scene of the game.</summary>
    public static void Register(Engine engine, GameSceneContent content)
    {
        MainMenuScene.Register(engine, content);
        MatchScene.Register(engine, content.Match, shell: content.Shell);
        Career.NextMatchScene.Register(engine, content);
        CupCalendarScene.Register(engine, content);
        Career.LeagueCalendarScene.Register(engine, content);
        Career.SeasonScene.Register(engine, content);
        Club.ClubScenes.Register(engine, content);
    }

    /// <summary>The first scene: the main menu.</summary>
    public static string First(GameSceneContent content) => content.Shell.Scenes.Menu;
}
