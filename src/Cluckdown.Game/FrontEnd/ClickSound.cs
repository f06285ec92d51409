using Cluckdown.Engine.Audio;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.UI;

namespace Cluckdown.Game.FrontEnd;

/// <summary>
/// Gives its button a click: every click plays <see cref="sound"/> once through an audio source of its own, over any
/// click still ringing.
/// </summary>
public sealed class ClickSound : Component
{
#pragma warning disable IDE1006 // Named as the scenes and scripts refer to it.
    public AudioClip? sound;
#pragma warning restore IDE1006

    private Button? button => GetComponent<Button>();

    private AudioSource? source => GetComponent<AudioSource>();

    // Only a root object can outlive its scene, and buttons sit inside a canvas: for those the mark would only add
    // a warning to the log, so it is asked for the root objects it can mean something for.
    protected override void Awake()
    {
        if (Transform.Parent is null)
            Engine.KeepAcrossLoads(GameObject);
    }

    protected override void Start()
    {
        GameObject.AddComponent<AudioSource>();
        var played = source!;
        played.Clip = sound;
        played.PlayOnAwake = false;
        if (button is { } clicked)
            clicked.Clicked += Play;
    }

    private void Play()
    {
        if (sound is not null && source is { } played)
            played.PlayOneShot(sound, 1f);
    }
}
