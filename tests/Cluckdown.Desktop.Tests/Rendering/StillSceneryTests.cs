/*
 * Each test plays frames through Frame, which clears _uploads, calls BeginFrame with a scene
 * number, notes the given renderers with their world matrices and calls EndNotes; only then are
 * Groups and _uploads read. The callback handed to StillScenery in the constructor stands where
 * the GPU upload would be: it stores the merged mesh and answers with a mesh that carries just the
 * counts. Groups therefore tell what is kept, and _uploads what the last frame had to build. xUnit
 * makes a new instance of the class for each test, so engine, uploads and scenery start fresh.
 */
using System.Numerics;
using Cluckdown.Desktop.Rendering;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Rendering;
using RaylibColor = Raylib_cs.Color;
using RaylibMesh = Raylib_cs.Mesh;

namespace Cluckdown.Desktop.Tests.Rendering;

/// <summary>Still renderers in buffers by area, with the GPU left out: each buffer "uploaded" is kept for the test to read.</summary>
public sealed class StillSceneryTests
{
    /// <summary>
    /// The indices 0, 2, 1 are out of order on purpose of the index check: a second copy must read
    /// 3, 5, 4, which a plain count upwards would not give.
    /// </summary>
    private static readonly Mesh Triangle = new("Triangle", [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        [new Color(1f, 0.5f, 0f), new Color(1f, 0.5f, 0f), new Color(1f, 0.5f, 0f)], [0, 2, 1]);

    private readonly GameEngine _engine = new();
    private readonly List<MergedMesh> _uploads = [];
    private readonly StillScenery _still;

    public StillSceneryTests() => _still = new StillScenery(new MeshColors(), merged =>
    {
        // A VertexCount read from a group is the length of Positions here, so the tests can count
        // pieces by threes.
        _uploads.Add(merged);
        return new RaylibMesh(merged.Positions.Length, merged.TriangleCount);
    });

    private MeshRenderer Still(Vector3 at, Mesh? far = null)
    {
        var gameObject = _engine.CreateObject("Piece");
        gameObject.Transform.Position = at;
        var renderer = gameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = Triangle;
        renderer.FarMesh = far;
        // A far mesh comes with a distance of 40; without one the distance stays 0.
        renderer.FarDistance = far is null ? 0f : 40f;
        renderer.Still = true;
        return renderer;
    }

    /// <summary>One frame in which <paramref name="drawable"/> are the still renderers found drawable.</summary>
    private void Frame(params MeshRenderer[] drawable) => Frame(0, drawable);

    private void Frame(int scene, params MeshRenderer[] drawable)
    {
        // Cleared before the frame and not after it, so that an empty list afterwards means this
        // frame built nothing.
        _uploads.Clear();
        _still.BeginFrame(scene);
        foreach (var renderer in drawable)
            _still.Note(renderer, renderer.Transform.LocalToWorldMatrix);
        _still.EndNotes();
    }

    [Fact]
    public void NeighboursShareOneBuffer_AndAreasApartHaveTheirOwn()
    {
        var a = Still(new Vector3(1f, 0f, 1f));
        var b = Still(new Vector3(5f, 0f, 2f));
        // More than two AreaSize lengths from a along z, so the two cannot share an area wherever
        // its borders lie.
        var c = Still(new Vector3(1f, 0f, 2f + 2f * StillScenery.AreaSize));

        Frame(a, b, c);

        Assert.Equal(2, _still.Groups.Count);
        // Two triangles of three vertices make the six.
        Assert.Contains(_still.Groups, g => g.Members.Count == 2 && g.Near.VertexCount == 6);
        Assert.Equal(2, _uploads.Count);
    }

    [Fact]
    public void ABufferHoldsItsMeshesInTheWorld_TintedAndConvertedToBytes_WithIndicesMovedAlong()
    {
        var a = Still(new Vector3(1f, 0f, 1f));
        var b = Still(new Vector3(5f, 0f, 2f));
        b.Tint = new Color(0.5f, 1f, 1f);

        Frame(a, b);

        var merged = Assert.Single(_uploads);
        Assert.Equal(new Vector3(1f, 0f, 1f), merged.Positions[0]);
        // Vertex 5 is the last of b's triangle: (0, 0, 1) moved by (5, 0, 2) gives (5, 0, 3).
        Assert.Equal(new Vector3(5f, 0f, 3f), merged.Positions[5]);
        // 0.5 × 255 is 127.5, which rounds up to 128.
        Assert.Equal(new RaylibColor(255, 128, 0, 255), merged.Colors[0]);
        // Vertex 3 is b's first: the tint halves its red from 1 to 0.5, while green keeps its 0.5,
        // so both become 128.
        Assert.Equal(new RaylibColor(128, 128, 0, 255), merged.Colors[3]);
        Assert.Equal(new ushort[] { 0, 2, 1, 3, 5, 4 }, merged.Indices);
    }

    [Fact]
    public void NothingChanged_NothingIsBuiltAgain_ButAMovedPieceRebuildsItsArea()
    {
        var a = Still(new Vector3(1f, 0f, 1f));
        var b = Still(new Vector3(1f, 0f, 2f + 2f * StillScenery.AreaSize));
        Frame(a, b);

        Frame(a, b);
        Assert.Empty(_uploads);

        a.Transform.Position = new Vector3(2f, 0f, 1f);
        Frame(a, b);
        // One upload, not two: b's area did not change and keeps its buffer.
        var rebuilt = Assert.Single(_uploads);
        Assert.Equal(new Vector3(2f, 0f, 1f), rebuilt.Positions[0]);
    }

    [Fact]
    public void APieceNoLongerDrawable_LeavesItsBuffer_AndAnEmptiedAreaGoes()
    {
        var a = Still(new Vector3(1f, 0f, 1f));
        var b = Still(new Vector3(3f, 0f, 1f));
        var c = Still(new Vector3(1f, 0f, 2f + 2f * StillScenery.AreaSize));
        Frame(a, b, c);

        Frame(a, b);

        Assert.Single(_still.Groups);
        // With b gone the area still holds a, so its buffer is rebuilt with three vertices; when b
        // returns it is rebuilt with six.
        Frame(a);
        Assert.Equal(3, Assert.Single(_uploads).Positions.Length);
        Frame(a, b);
        Assert.Equal(6, Assert.Single(_uploads).Positions.Length);
    }

    [Fact]
    public void ANewScene_StartsWithNoBuffers()
    {
        var a = Still(new Vector3(1f, 0f, 1f));
        Frame(0, a);

        Frame(1);

        Assert.Empty(_still.Groups);
    }

    [Fact]
    public void ANewSceneHoldingAnAreaJustAsTheLastDid_TakesItsBuffer_AndBuildsOnlyWhatDiffers()
    {
        Frame(0, Still(new Vector3(1f, 0f, 1f)), Still(new Vector3(1f, 0f, 2f + 2f * StillScenery.AreaSize)));

        // The next scene makes its own objects, one of them just where it was and one a little aside.
        Frame(1, Still(new Vector3(1f, 0f, 1f)), Still(new Vector3(3f, 0f, 2f + 2f * StillScenery.AreaSize)));

        Assert.Equal(2, _still.Groups.Count);
        // The renderers are new objects in both areas, yet one upload is enough: the buffer is
        // matched by what it holds, not by which renderer put it there.
        var rebuilt = Assert.Single(_uploads);
        Assert.Equal(new Vector3(3f, 0f, 2f + 2f * StillScenery.AreaSize), rebuilt.Positions[0]);
        Assert.All(_still.Groups, g => Assert.Equal(3, g.Near.VertexCount));
    }

    [Fact]
    public void AFarBuffer_IsMadeOnlyWhereAPieceHasAFarMesh_FromTheFarMeshes()
    {
        // Four vertices against the triangle's three, so that a vertex count tells which mesh a
        // buffer was made from.
        var coarse = new Mesh("Coarse", [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Vector3.One], new Vector3[4], new Color[4], [0, 2, 1]);
        var plain = Still(new Vector3(1f, 0f, 1f));
        var far = Still(new Vector3(3f, 0f, 1f), coarse);

        Frame(plain, far);

        // The pieces stand two units apart, but one with a far mesh and one without do not share a
        // group.
        Assert.Equal(2, _still.Groups.Count);
        Assert.Null(_still.Groups.Single(g => g.Members[0].Renderer == plain).Far);
        var withFar = _still.Groups.Single(g => g.Members[0].Renderer == far);
        Assert.Equal(4, withFar.Far!.Value.VertexCount);
        Assert.Equal(3, withFar.Near.VertexCount);
    }

    [Fact]
    public void AnAreaTooFullForSixteenBitIndices_SpillsIntoAnotherBuffer()
    {
        // 65535 / 3 + 2 = 21847 triangles, or 65541 vertices: five more than the 65536 that a
        // 16-bit index can reach.
        var count = ushort.MaxValue / 3 + 2;
        // The steps of 1e-4 spread the pieces over about 2.2 units, so it is their number and not
        // their distance that splits them.
        var many = Enumerable.Range(0, count).Select(i => Still(new Vector3(1f + i * 1e-4f, 0f, 1f))).ToArray();

        Frame(many);

        Assert.Equal(2, _still.Groups.Count);
        Assert.All(_still.Groups, g => Assert.True(g.Near.VertexCount <= ushort.MaxValue + 1));
        // The sum shows that no piece is lost or doubled at the split.
        Assert.Equal(3 * count, _still.Groups.Sum(g => g.Near.VertexCount));
    }
}
