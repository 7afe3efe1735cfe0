namespace Goalmouth.Platform.Hosting;

/// <summary>
/// A host that can show a loading screen while the first scene is prepared: the window host draws
/// one at once when its window opens and again at each step reported, so the player sees progress
/// instead of a black window.
/// </summary>
public interface ILoadingScreen
{
    /// <summary>
    /// Shows loading progress now: <paramref name="step"/> says what is being loaded and
    /// <paramref name="fraction"/> (0 to 1) how far the whole load is. Call it from the routine
    /// the host runs once it is ready, between the steps of the load.
    /// </summary>
    void ShowLoading(string step, float fraction);
}
