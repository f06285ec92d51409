/*
 * Tests the coarser meshes drawn in place of full ones at a distance. The first tests build shapes
 * through a MeshBuilder with a reduced MeshDetail and count what remains. The later ones check
 * FarCopy.Of, which pairs a full mesh with its coarse one and a takeover distance, and then the
 * ready-made copies of the chicken parts.
 */
using System.Numerics;
using Cluckdown.Engine.Rendering;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.World.Meshes;

namespace Cluckdown.Game.Tests.World.Meshes;

/// <summary>Far copies: the same shapes at a coarser detail, and the distance from which the difference is under a pixel.</summary>
public class FarCopyTests
{
    private static readonly Color Paint = new(0.5f, 0.4f, 0.3f);

    /// <summary>
    /// A fractional share is rounded up, so 7 sides at 0.6 give 4.2 and keep 5. Three is the floor,
    /// the fewest sides that enclose a volume: 4 at 0.5 would be 2 but keeps 3.
    /// </summary>
    [Theory]
    [InlineData(10, 1f, 10)]
    [InlineData(10, 0.6f, 6)]
    [InlineData(7, 0.6f, 5)]
    [InlineData(4, 0.5f, 3)]
    [InlineData(3, 0.3f, 3)]
    public void AFarDetail_KeepsItsShareOfARoundShapesSides_ButNeverFewerThanAShapeNeeds(int sides, float share, int kept)
    {
        var b = new MeshBuilder(new MeshDetail(share, 0f));
        b.AddCylinder(Vector3.Zero, 1f, 1f, 2f, sides, Paint);

        // A flat-sided cylinder: a quad per side and two caps of a triangle per side.
        Assert.Equal(4 * kept, b.Build("Cylinder").TriangleCount);
    }

    [Fact]
    public void AFarDetail_LeavesOutPartsSmallerThanItsSmallest_AndKeepsTheRestWhereTheyWere()
    {
        var full = new MeshBuilder();
        // With 0.1 as the smallest part, the 0.05 box and the ellipsoid of radius 0.02 are
        // dropped, which leaves the 12 triangles of the large box.
        var far = new MeshBuilder(MeshDetail.Far(smallestPart: 0.1f));
        foreach (var b in new[] { full, far })
        {
            b.AddBox(new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 1f), Paint);
            b.AddBox(new Vector3(0.6f, 1f, 0f), new Vector3(0.05f), Paint);
            b.AddEllipsoid(new Vector3(0f, 3f, 0f), new Vector3(0.02f), 4, 6, Paint);
        }

        var (all, coarse) = (full.Build("Full"), far.Build("Far"));
        Assert.Equal(12, coarse.TriangleCount);
        Assert.True(all.TriangleCount > coarse.TriangleCount);
        // The dropped parts reach out to x = 0.625 and y = 3.02, beyond the large box, so bounds
        // that still counted them would not be centred on it.
        Assert.Equal(new Vector3(0f, 1f, 0f), coarse.BoundsCenter);
    }

    [Fact]
    public void AFarCopy_TakesOverWhereItsErrorSpansAPixelOfTheReferencePicture_AndOnlyWhenItSavesEnough()
    {
        var full = new MeshBuilder();
        full.AddEllipsoid(Vector3.Zero, Vector3.One, 12, 16, Paint);
        var coarse = new MeshBuilder(MeshDetail.Far(0f, sides: 0.5f));
        coarse.AddEllipsoid(Vector3.Zero, Vector3.One, 12, 16, Paint);
        var (fullMesh, farMesh) = (full.Build("Ball"), coarse.Build("Ball.Far"));

        var copy = FarCopy.Of(fullMesh, farMesh)!;

        Assert.Same(farMesh, copy.Mesh);
        // An error spans error * pixels per radian / distance pixels, so solving for the distance
        // at which that equals MostPixels gives this value.
        Assert.Equal(MeshDistance.Between(fullMesh, farMesh) * FarView.ReferencePixelsPerRadian / FarCopy.MostPixels, copy.Distance, 3);
        // A copy with as many triangles as the full mesh saves nothing, so no far copy is made.
        Assert.Null(FarCopy.Of(fullMesh, fullMesh));
    }

    [Theory]
    [InlineData(ChickenLook.WhiteHen)]
    [InlineData(ChickenLook.BrownHen)]
    [InlineData(ChickenLook.Rooster)]
    public void EveryChickenPart_WithDetailToSpare_HasAFarCopyOfTheSameSize_TakingOverWithinAFewDozenMetres(ChickenLook look)
    {
        var meshes = ChickenPartMeshes.For(look);

        foreach (var part in new[] { meshes.Chest, meshes.Head, meshes.Neck, meshes.LeftWing, meshes.RightWing, meshes.Tail, meshes.Leg })
        {
            // IsType also fails on null, so a part without a far copy is caught here.
            var far = Assert.IsType<FarCopy>(meshes.FarOf(part));
            Assert.True(far.Mesh.TriangleCount < part.TriangleCount * 0.7f, $"{part.Name}: {far.Mesh.TriangleCount} of {part.TriangleCount} triangles");
            Assert.InRange(far.Distance, 1f, 45f);
            Assert.True(Vector3.Distance(part.BoundsCenter, far.Mesh.BoundsCenter) < 0.02f, part.Name);
            Assert.True(MathF.Abs(part.BoundsRadius - far.Mesh.BoundsRadius) < 0.25f * part.BoundsRadius, part.Name);
        }
    }
}
