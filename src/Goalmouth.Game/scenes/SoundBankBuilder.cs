using Goalmouth.Game.content;
using Goalmouth.Game.match;
using Goalmouth.Platform.Audio;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.scenes;

/// <summary>
/// The match sound bank: one object tagged "audio" whose children and grandchildren are the
/// sources of the bank file, at the child indexes the file gives them (the match plays them by
/// index). A place without a clip keeps its index with a silent source.
/// </summary>
public static class SoundBankBuilder
{
    public static GameObject Build(Engine engine, SoundBankContent? bank)
    {
        var root = engine.CreateObject("audio");
        root.Tag = MatchTags.SoundBank;
        if (bank == null) return root;
        // The loader lists parents before children and children in index order.
        foreach (var source in bank.Sources)
        {
            var parent = root.Transform;
            for (int depth = 0; depth < source.Path.Count - 1; depth++) parent = parent.GetChild(source.Path[depth]);
            var holder = engine.CreateObject(source.Name, parent);
            var audio = holder.AddComponent<AudioSource>();
            audio.Clip = source.Clip;
            audio.Volume = source.Volume;
            audio.Loop = source.Loop;
            audio.PlayOnStart = source.PlayOnStart;
        }
        return root;
    }
}
