/*
 * Throws a handful of feather objects into the scene and leaves each one to its own Feather
 * component, which moves it, lays it down and destroys it. Burst draws position, turn, speed and
 * spin from the engine's random source for each feather, while Build makes the one mesh that a
 * look's feathers share.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.World.Ground;
using Cluckdown.Game.World.Meshes;

using Mesh = Cluckdown.Engine.Rendering.Mesh;

namespace Cluckdown.Game.Chickens;

/// <summary>A puff of loose feathers, thrown out where a chicken is hit and drifting down round it.</summary>
public static class FeatherBurst
{
    /// <summary>
    /// Built at a look's first burst, then reused. Burst indexes this by the enum's number, so the
    /// looks must be numbered from 0 without gaps.
    /// </summary>
    private static readonly Lazy<Mesh>[] Meshes =
        [.. Enum.GetValues<ChickenLook>().Select(look => new Lazy<Mesh>(() => Build(look)))];

    /// <summary>Throws <paramref name="count"/> feathers of <paramref name="look"/> from <paramref name="at"/>, mostly along <paramref name="direction"/>.</summary>
    public static void Burst(GameEngine engine, ChickenLook look, Vector3 at, Vector3 direction, int count, Terrain? ground)
    {
        var random = engine.Random;
        // Normalising a zero vector would give NaN positions; with no direction, the scatter alone
        // carries the feathers.
        var along = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : Vector3.Zero;
        var mesh = Meshes[(int)look].Value;
        for (var i = 0; i < count; i++)
        {
            var feather = engine.CreateObject("Feather");
            feather.Transform.Position = at + new Vector3(random.Range(-0.06f, 0.06f), random.Range(-0.04f, 0.06f), random.Range(-0.06f, 0.06f));
            feather.Transform.Rotation = Euler.ToQuaternion(new Vector3(random.Range(0f, 360f), random.Range(0f, 360f), random.Range(0f, 360f)));
            var renderer = feather.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.CastsShadow = false;
            var flight = feather.AddComponent<Feather>();
            flight.Ground = ground;
            // The scatter's Y is at least 0.8, so a level hit always throws feathers upward: at 2
            // to 4 times, they rise at 1.6 to 8.
            var scatter = new Vector3(random.Range(-1f, 1f), random.Range(0.8f, 2f), random.Range(-1f, 1f));
            flight.Launch((along * 1.2f + scatter) * random.Range(2f, 4f), new Vector3(random.Range(-400f, 400f), random.Range(-300f, 300f), random.Range(-400f, 400f)), random.Range(0f, 10f));
        }
    }

    /// <summary>A feather: a narrow leaf shape with a darker quill, seen from both sides.</summary>
    private static Mesh Build(ChickenLook look)
    {
        var colours = ChickenShapes.Palette(look);
        var vane = colours.Plumage;
        var quill = new Color(vane.R * 0.92f, vane.G * 0.9f, vane.B * 0.88f);
        var b = new MeshBuilder();
        Vector3 tip = new(0, 0, 0.08f), root = new(0, 0, -0.06f), left = new(-0.028f, 0, 0.012f), right = new(0.028f, 0, 0.012f);
        foreach (var up in new[] { 1f, -1f })
        {
            // Holds the two faces 0.001 apart so they don't flicker through each other.
            var lift = new Vector3(0, 0.0005f * up, 0);
            if (up > 0)
            {
                b.AddFlatTriangle(root + lift, left + lift, tip + lift, vane);
                b.AddFlatTriangle(root + lift, tip + lift, right + lift, vane);
            }
            else
            {
                // Corners run the opposite way round from the upper face, so this one faces down.
                b.AddFlatTriangle(root + lift, tip + lift, left + lift, quill);
                b.AddFlatTriangle(root + lift, right + lift, tip + lift, quill);
            }
        }

        return b.Build($"{look}Feather");
    }
}
