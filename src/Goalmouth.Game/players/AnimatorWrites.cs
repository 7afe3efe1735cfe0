using Goalmouth.Platform.Animation;

namespace Goalmouth.Game.players;

/// <summary>
/// Parameter writes that players repeat every frame with values that rarely change. Reading a
/// value is one lookup where writing is two, and writing the value a parameter already holds
/// changes nothing: an absent parameter reads as 0, the value a write to it would leave.
/// </summary>
static class AnimatorWrites
{
    /// <summary>Sets a bool parameter unless it already holds that value.</summary>
    public static void SetBoolIfChanged(this Animator animator, string name, bool value)
        => animator.SetFloatIfChanged(name, value ? 1f : 0f);

    /// <summary>Sets a float parameter unless it already holds exactly that value (bit for bit).</summary>
    public static void SetFloatIfChanged(this Animator animator, string name, float value)
    {
        if (BitConverter.SingleToInt32Bits(animator.GetFloat(name)) == BitConverter.SingleToInt32Bits(value)) return;
        animator.SetFloat(name, value);
    }
}
