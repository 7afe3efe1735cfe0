using Goalmouth.Game.club;
using Goalmouth.Game.content;
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Hosting;

namespace Goalmouth.Game.scenes.club;

/// <summary>What the club scenes take from the content: the formations and their layout space, the letter atlases, the settings.</summary>
public sealed record ClubScenesContent(IReadOnlyList<FormationData> Formations, FormationLayoutSpace? LayoutSpace,
    LetterAtlasFont? NamesAndNumbers, LetterAtlasFont? ChestAndShorts, ClubScreensSettings Settings)
{
    /// <summary>Reads them from a content root.</summary>
    public static ClubScenesContent Load(ContentLoader content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var formations = FormationsLoader.Load(content.Root);
        var (names, chest) = LetterAtlasLoader.Load(content);
        return new ClubScenesContent(formations.Formations, formations.LayoutSpace, names, chest, ClubScreensSettings.Load(content.Root));
    }
}

/// <summary>The club scenes' names, and the scenes they lead to that other parts of the game build.</summary>
public static class ClubSceneNames
{
    /// <summary>The line-up editor.</summary>
    public const string LineUp = "LineUp";
    /// <summary>The friendly picker.</summary>
    public const string Friendly = "Friendly";
    /// <summary>The transfer market.</summary>
    public const string Transfer = "Transfer";
    /// <summary>The career club choice shown on its own (the season menu hosts the same panel).</summary>
    public const string ChooseClub = "ChooseClub";
    /// <summary>The season menu (the career's home).</summary>
    public const string Season = "Season";
    /// <summary>The main menu.</summary>
    public const string Menu = "Menu";
}

/// <summary>Registers the club scenes.</summary>
public static class ClubScenes
{
    /// <summary>Registers the line-up editor, the friendly picker, the transfer market and the stand-alone club choice.</summary>
    public static void Register(Engine engine, ClubScenesContent content)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(content);
        engine.RegisterScene(ClubSceneNames.LineUp, e => LineUpEditorScene.Build(e, content));
        engine.RegisterScene(ClubSceneNames.Friendly, e => FriendlyScene.Build(e, content));
        engine.RegisterScene(ClubSceneNames.Transfer, e => TransferScene.Build(e, content));
        engine.RegisterScene(ClubSceneNames.ChooseClub, e => ChooseClubScene.Build(e, content));
    }
}
