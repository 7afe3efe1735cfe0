using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.club;

/// <summary>The squad array's layout and the two tests every squad rule makes on a player.</summary>
public static class Squad
{
    /// <summary>Slots of the squad array: 11 starters, 9 bench places, 9 extra players.</summary>
    public const int SlotCount = 29;

    /// <summary>Starting eleven: slots 0 to 10.</summary>
    public const int StarterCount = 11;

    /// <summary>The goalkeeper's slot in the eleven.</summary>
    public const int GoalkeeperSlot = 10;

    /// <summary>First bench slot.</summary>
    public const int FirstBenchSlot = 11;

    /// <summary>Bench places: slots 11 to 19.</summary>
    public const int BenchCount = 9;

    /// <summary>First slot of the extra (bought) players: slots 20 to 28.</summary>
    public const int FirstExtraSlot = 20;

    /// <summary>Extra-player places.</summary>
    public const int ExtraCount = 9;

    /// <summary>Role slots: captain, penalty taker, free-kick taker, corner taker.</summary>
    public const int RoleCount = 4;

    /// <summary>The scorer name of an own goal's celebration: it matches no player, and no player may bear it.</summary>
    public const string OwnGoalName = "13";

    /// <summary>The value of <see cref="ChiSo.vitri"/> that marks a goalkeeper.</summary>
    public const string GoalkeeperVitri = "GK";

    /// <summary>The object name's first letter that gives a goalkeeper his body.</summary>
    public const char GoalkeeperLetter = 'g';

    /// <summary>The position letter: the first character of the player's object name, or '\0' for none.</summary>
    public static char PositionLetter(GameObject? player)
        => player != null && player.Name.Length > 0 ? player.Name[0] : '\0';

    /// <summary>Whether a position label is the goalkeeper's.</summary>
    public static bool IsGoalkeeper(string? vitri) => vitri == GoalkeeperVitri;

    /// <summary>The player record on a player object, or null.</summary>
    public static ChiSo? RecordOf(GameObject? player) => player?.GetComponent<ChiSo>();
}
