using Cluckdown.Engine.Core;

namespace Cluckdown.Game.Mission;

/// <summary>
/// Wobbles its object smoothly round where it started: a slow, wide sway and a fast, small jitter on each of two axes, from
/// four noise sources. The mission screen puts it on the headshot popup's label, which shakes in place while the popup rises
/// (reference pixels, so the defaults move it about 3.5 pixels).
/// </summary>
#pragma warning disable IDE1006 // Named as the scenes refer to them.
public sealed class CameraShake : Component
{
    public float bigRadius = 3f;
    public float bigSpeed = 0.5f;
    public float smallRadius = 0.5f;
    public float smallSpeed = 2f;

    private Transform? myTransform;
    private System.Numerics.Vector3 initPos;
    private Noise? noiseBigX;
    private Noise? noiseBigY;
    private Noise? noiseSmallX;
    private Noise? noiseSmallY;

    protected override void Start()
    {
        myTransform = Transform;
        initPos = new ScreenPlace(this).Position;
        noiseBigX = new Noise(bigSpeed, Random, Time);
        noiseBigY = new Noise(bigSpeed, Random, Time);
        noiseSmallX = new Noise(smallSpeed, Random, Time);
        noiseSmallY = new Noise(smallSpeed, Random, Time);
    }

    protected override void Update()
    {
        if (myTransform is null || noiseBigX is null || noiseBigY is null || noiseSmallX is null || noiseSmallY is null)
            return;
        var bx = noiseBigX.Advance();
        var sx = noiseSmallX.Advance();
        var by = noiseBigY.Advance();
        var sy = noiseSmallY.Advance();
        new ScreenPlace(this).Position = initPos + new System.Numerics.Vector3(bx * bigRadius + sx * smallRadius, by * bigRadius + sy * smallRadius, 0f);
    }
}
#pragma warning restore IDE1006
