using System.Diagnostics;
using Goalmouth.Platform.Desktop.Ui;
using Goalmouth.Platform.Hosting;

namespace Goalmouth.Platform.Desktop;

/// <summary>
/// Uploads the textures and meshes the game asked to have ready, a few each frame within a time budget and
/// at least one, so that a batch of new pictures (a side's lettering) reaches the GPU over the
/// frames before it is shown instead of all in the frame it first appears in.
/// </summary>
internal sealed class DrawingPreparations
{
    readonly GpuCache scene;
    readonly UiRenderer ui;
    readonly List<DrawingPreparation> taken = new();
    readonly Queue<DrawingPreparation> waiting = new();

    public DrawingPreparations(GpuCache scene, UiRenderer ui)
    {
        this.scene = scene;
        this.ui = ui;
    }

    /// <summary>Textures still to upload.</summary>
    public int Waiting => waiting.Count;

    /// <summary>Takes the engine's new asks into the queue.</summary>
    public void Take(Engine engine)
    {
        taken.Clear();
        engine.TakePreparations(taken);
        foreach (var ask in taken) waiting.Enqueue(ask);
    }

    /// <summary>Uploads from the queue until <paramref name="budgetMilliseconds"/> are spent (at least one while any wait).</summary>
    public void Upload(double budgetMilliseconds)
    {
        long start = Stopwatch.GetTimestamp();
        while (waiting.Count > 0)
        {
            var ask = waiting.Dequeue();
            if (ask.Mesh != null) scene.Prepare(ask.Mesh);
            if (ask.Texture == null) continue;
            if (ask.ForInterface) ui.Prepare(ask.Texture);
            else scene.Prepare(ask.Texture);
            if (Stopwatch.GetElapsedTime(start).TotalMilliseconds >= budgetMilliseconds) break;
        }
    }
}
