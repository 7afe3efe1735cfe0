using Goalmouth.Game.club;
using Goalmouth.Game.content;
using Goalmouth.Game.presentation;
using Goalmouth.Game.scenes;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.scenes.Club;

/// <summary>
/// What the club scenes take from the content: the formations and their layout space, the letter
/// atlases, the settings and the scene catalogue.
/// </summary>
public sealed record ClubScenesContent(IReadOnlyList<FormationData> Formations, FormationLayoutSpace? LayoutSpace,
    LetterAtlasFont? NamesAndNumbers, LetterAtlasFont? ChestAndShorts, ClubScreensSettings Settings, SceneNames Names)
{
    /// <summary>Reads them from a content root.</summary>
    public static ClubScenesContent Load(ContentLoader content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return From(GameSceneContent.Load(content));
    }

    /// <summary>Takes them from what every scene builder reads; the proposals where there is no content.</summary>
    public static ClubScenesContent From(GameSceneContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var match = content.Match;
        var settings = content.Content != null ? ClubScreensSettings.Load(content.Content.Root) : new ClubScreensSettings();
        return new ClubScenesContent(match.Formations ?? Array.Empty<FormationData>(), match.LayoutSpace, match.NamesAndNumbers,
            match.ChestAndShorts, settings, content.Shell.Scenes);
    }
}

/// <summary>Where the club screens lead when a scene is missing from this build.</summary>
public static class ClubSceneNames
{
    /// <summary>The career's home: the season menu when this build has it, else the main menu.</summary>
    public static string CareerHome(Engine engine, SceneNames names)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(names);
        return engine.HasScene(names.Season) ? names.Season : names.Menu;
    }
}

/// <summary>Registers the club scenes.</summary>
public static class ClubScenes
{
    /// <summary>Registers the club scenes from what every scene builder reads (the scene list's one line).</summary>
    public static void Register(Engine engine, GameSceneContent content) => Register(engine, ClubScenesContent.From(content));

    /// <summary>Registers the line-up editor, the friendly picker and the transfer market (the season menu hosts the club choice).</summary>
    public static void Register(Engine engine, ClubScenesContent content)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(content);
        var names = content.Names;
        engine.RegisterScene(names.LineUp, e => LineUpEditorScene.Build(e, content));
        engine.RegisterScene(names.Friendly, e => FriendlyScene.Build(e, content));
        engine.RegisterScene(names.Transfer, e => TransferScene.Build(e, content));
    }
}
