using Cluckdown.Engine.Core;

namespace Cluckdown.Engine.Audio;

/// <summary>
/// The ears: 3D sounds are heard from this object's position and facing. Without an enabled listener the main
/// camera hears; with neither, sounds play without falloff.
/// </summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => Audio.AddListener(this);

    protected override void OnDisable() => Audio.RemoveListener(this);
}
