using System.Numerics;
using Cluckdown.Engine.UI;
using Cluckdown.Game.State;
using Cluckdown.Game.Tests.Mission;
using Cluckdown.Game.Tests.Support;
using Cluckdown.Game.Weapons;

namespace Cluckdown.Game.Tests.Weapons;

/// <summary>
/// Where each weapon in the hands lands on screen, at the hip and aimed, in windows from 4:3 to 21:9 and at the settings'
/// narrowest and widest field of view: never over the crosshair, and always under the HUD's top row (the clock, the
/// compass, the buttons), whose panels a gun seen through them would spoil. The hands rise from the bottom of the window,
/// so the bottom row's panels may lie over an arm, as a HUD does.
/// </summary>
[Collection(GameTestCollection.Name)]
public sealed class ViewModelFramingTests
{
    private static readonly (int Width, int Height)[] Windows = [(800, 600), (1280, 1024), (1280, 720), (1920, 1080), (2560, 1080)];

    private static readonly string[] HudPieces = ["Counters", "Compass", "PauseButton", "InventoryButton", "Crosshair"];

    public static TheoryData<int, bool> Poses()
    {
        var poses = new TheoryData<int, bool>();
        foreach (var weapon in WeaponRoster.All)
        {
            poses.Add(weapon.Number, false);
            // A scope hides the gun while aimed; a knife and a grenade are never aimed.
            if (weapon.Kind is WeaponKind.Gun or WeaponKind.Bow && weapon.AimFieldOfView is not (> 0f and <= WeaponView.ScopeFieldOfView))
                poses.Add(weapon.Number, true);
        }

        return poses;
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void AWeaponInTheHands_KeepsClearOfTheCrosshairAndTheHud(int number, bool aimed)
    {
        var model = WeaponObjects.ModelOf(WeaponRoster.OfNumber(number)!);
        var (position, rotation) = HeldPose.Of(model, aimed ? 1f : 0f, 0f, Vector2.Zero, 0f);
        var eyeSpace = model.Mesh.Vertices.Select(v => position + Vector3.Transform(v, rotation)).ToArray();

        foreach (var fieldOfView in new[] { PlayerSettings.MinFieldOfView, PlayerSettings.MaxFieldOfView })
        {
            foreach (var (width, height) in Windows)
            {
                var (heldFieldOfView, hud) = Hud(width, height, fieldOfView);
                var screen = eyeSpace.Select(v => Project(v, heldFieldOfView, width, height)).ToArray();
                foreach (var (piece, rect) in hud)
                {
                    var covered = Covered(model.Mesh.Indices, screen, rect);
                    Assert.True(covered is null, $"{model.Mesh.Name} {(aimed ? "aimed" : "at the hip")} covers the {piece} at {covered} in a {width}x{height} window at {fieldOfView} degrees");
                }
            }
        }
    }

    // The HUD of a mission in a window of that size, and the field of view the player's camera shows what is held through.
    private static (float HeldFieldOfView, List<(string Piece, Rect Rect)> Hud) Hud(int width, int height, float fieldOfView)
    {
        var test = new MissionTestScene(withPlayer: true);
        test.Engine.Prefs.SetFloat(OwnKeys.FieldOfView, fieldOfView);
        test.Engine.Screen.Width = width;
        test.Engine.Screen.Height = height;
        test.Load("Mission 1");
        test.Step();
        test.Engine.UI.RefreshLayout();
        var rects = HudPieces.Select(piece => (piece, test.Engine.Objects.First(o => o.Name == piece).GetComponent<RectTransform>()!.ScreenRect)).ToList();
        return (test.Engine.MainCamera!.ViewModelFieldOfView, rects);
    }

    /// <summary>A point in the eye's space (x right, y up, z ahead) in window pixels, as the renderer draws what is held; null behind the eye.</summary>
    private static Vector2? Project(Vector3 v, float fieldOfView, int width, int height)
    {
        if (v.Z <= 0.01f)
            return null;
        var tan = MathF.Tan(fieldOfView * MathF.PI / 360f);
        var x = v.X / (v.Z * tan * width / height);
        var y = v.Y / (v.Z * tan);
        return new Vector2((x + 1f) * 0.5f * width, (1f - y) * 0.5f * height);
    }

    /// <summary>A point of <paramref name="rect"/> that a triangle of the mesh covers, or null when none does.</summary>
    private static Vector2? Covered(ushort[] indices, Vector2?[] screen, Rect rect)
    {
        const float step = 3f;
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            if (screen[indices[t]] is not { } a || screen[indices[t + 1]] is not { } b || screen[indices[t + 2]] is not { } c)
                continue;
            var min = Vector2.Min(a, Vector2.Min(b, c));
            var max = Vector2.Max(a, Vector2.Max(b, c));
            if (max.X < rect.X || min.X > rect.Right || max.Y < rect.Y || min.Y > rect.Bottom)
                continue;
            for (var x = MathF.Max(rect.X, min.X); x <= MathF.Min(rect.Right, max.X); x += step)
            {
                for (var y = MathF.Max(rect.Y, min.Y); y <= MathF.Min(rect.Bottom, max.Y); y += step)
                {
                    if (Inside(new Vector2(x, y), a, b, c))
                        return new Vector2(x, y);
                }
            }
        }

        return null;
    }

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 a, Vector2 b) => (p.X - b.X) * (a.Y - b.Y) - (a.X - b.X) * (p.Y - b.Y);
        var (d1, d2, d3) = (Side(p, a, b), Side(p, b, c), Side(p, c, a));
        var negative = d1 < 0f || d2 < 0f || d3 < 0f;
        var positive = d1 > 0f || d2 > 0f || d3 > 0f;
        return !(negative && positive);
    }
}
