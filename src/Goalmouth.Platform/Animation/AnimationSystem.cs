namespace Goalmouth.Platform.Animation;

/// <summary>The animators of the running scene, advanced once per frame.</summary>
public sealed class AnimationSystem
{
    readonly List<Animator> animators = new();
    bool removed;

    internal void Register(Animator animator) => animators.Add(animator);

    internal void Unregister(Animator animator) => removed = true;

    /// <summary>Number of animators in the scene.</summary>
    public int Count => animators.Count(a => !a.IsDestroyed);

    internal void Tick(float deltaSeconds)
    {
        if (removed)
        {
            animators.RemoveAll(a => a.IsDestroyed);
            removed = false;
        }
        int count = animators.Count;
        for (int i = 0; i < count; i++)
        {
            var animator = animators[i];
            if (!animator.IsDestroyed) animator.Tick(deltaSeconds);
        }
    }
}
