using System.Numerics;
using Cluckdown.Game.World.Meshes;
using static Cluckdown.Game.Weapons.Models.ModelParts;
using static Cluckdown.Game.Weapons.Models.WeaponColors;

namespace Cluckdown.Game.Weapons.Models;

/// <summary>The player's hands and shirt sleeves, which hold every weapon; the arms run back out of the picture.</summary>
internal static class Hands
{
    /// <summary>The hand round the grip at <paramref name="grip"/>, its forearm going back and down to the right.</summary>
    public static void Trigger(MeshBuilder b, Vector3 grip)
    {
        Box(b, grip, new Vector3(0.048f, 0.085f, 0.07f), Skin);
        // The thumb lies along the left of the frame, the finger curls to the trigger.
        Bar(b, grip + new Vector3(-0.026f, 0.03f, -0.02f), grip + new Vector3(-0.028f, 0.045f, 0.045f), 0.016f, 0.016f, Skin);
        Bar(b, grip + new Vector3(0f, 0.025f, 0.03f), grip + new Vector3(0f, 0.03f, 0.06f), 0.014f, 0.014f, Skin);
        Arm(b, grip + new Vector3(0.008f, -0.02f, -0.04f), grip + new Vector3(0.09f, -0.2f, -0.42f));
    }

    /// <summary>The other hand under the fore-end at <paramref name="at"/>, its arm going back to the left.</summary>
    public static void Support(MeshBuilder b, Vector3 at)
    {
        Box(b, at, new Vector3(0.06f, 0.045f, 0.085f), Skin);
        Arm(b, at + new Vector3(-0.02f, -0.025f, -0.03f), at + new Vector3(-0.22f, -0.2f, -0.32f));
    }

    /// <summary>A closed fist at <paramref name="at"/>, round something upright (a bow's grip, a bowstring), its arm running back to <paramref name="elbow"/>.</summary>
    public static void Fist(MeshBuilder b, Vector3 at, Vector3 elbow)
    {
        Box(b, at, new Vector3(0.05f, 0.085f, 0.06f), Skin);
        Arm(b, at + Vector3.Normalize(elbow - at) * 0.03f, elbow);
    }

    private static void Arm(MeshBuilder b, Vector3 wrist, Vector3 elbow)
    {
        var along = Vector3.Normalize(elbow - wrist);
        Bar(b, wrist, wrist + along * 0.035f, 0.066f, 0.066f, Cuff);
        Bar(b, wrist + along * 0.03f, elbow, 0.075f, 0.075f, Sleeve);
    }
}
