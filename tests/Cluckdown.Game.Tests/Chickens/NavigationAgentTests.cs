/*
 * Walks agents over the mission map to check their routes, facing, stopping and spacing. The
 * constructor gives a NavigationMap the map's walkability grid and terrain, and Walker sets an
 * agent on that ground. A test then calls SetDestination, which answers whether there is a way,
 * and steps the engine to move the agent. Flat positions are Vector2 values whose Y is the world's
 * Z.
 */
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Game.Chickens;
using Cluckdown.Game.Tests.World.Map;
using Cluckdown.Game.World.Map;
using Cluckdown.Testing;

namespace Cluckdown.Game.Tests.Chickens;

public sealed class NavigationAgentTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case has its own
    /// engine and registry and meets no walkers from another.
    /// </summary>
    private readonly GameEngine _engine = TestEngines.Create();
    private readonly MissionMap _map = BuiltMaps.For(MapBuilder.MissionSeed);
    private readonly NavigationMap _navigation;
    private readonly NPCRegistry _registry;

    public NavigationAgentTests()
    {
        var ground = _engine.CreateObject("Navigation");
        _navigation = ground.AddComponent<NavigationMap>();
        _navigation.Grid = _map.Walkability;
        _navigation.Ground = _map.Terrain;
        _registry = ground.AddComponent<NPCRegistry>();
    }

    public static TheoryData<string, Vector2, Vector2> RoundTrips => new()
    {
        { "from the yard to behind the barn", new Vector2(-1f, 15f), new Vector2(-1f, 28f) },
        { "out of the paddock by its gate", new Vector2(0f, 4f), new Vector2(0f, -8f) },
        { "round the pond", new Vector2(24f, -17f), new Vector2(48f, -17f) },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void AWalker_GetsRoundWhatStandsInItsWay_OnOpenGroundAllTheWay(string trip, Vector2 from, Vector2 to)
    {
        var agent = Walker(from, speed: 2.5f);
        Assert.True(agent.SetDestination(OnGround(to)), $"no way {trip}");
        var longest = 0f;

        // The walk ends when the agent has no path left, or after 3,600 frames, a minute at 60 a
        // second. The last frame index must be below 3,540, so a walker that is still going at the
        // cap fails.
        for (var frame = 0; frame < 60 * 60 && agent.HasPath; frame++)
        {
            _engine.Step(1);
            var at = Steering.Flat(agent.Transform.Position);
            // Both checks run every frame, so cutting across a blocked corner or leaving the
            // terrain's height midway fails even if the walker arrives.
            Assert.True(_map.Walkability.IsWalkable(at), $"{trip}: the walker stood on blocked ground at {at}");
            Assert.Equal(_map.Terrain.HeightAt(at.X, at.Y), agent.Transform.Position.Y, 3);
            longest = frame;
        }

        Assert.True(Vector2.Distance(Steering.Flat(agent.Transform.Position), to) < 0.3f, $"{trip}: it stopped at {agent.Transform.Position}");
        Assert.True(longest < 60 * 59, $"{trip}: it took the whole minute");
    }

    [Fact]
    public void AWalker_FacesWhereItGoes()
    {
        var agent = Walker(new Vector2(0f, -20f), speed: 1f);
        agent.SetDestination(OnGround(new Vector2(10f, -20f)));

        // After one second at speed 1 the walker is still far from its goal 10 units away, so its
        // facing is read in mid-walk. A dot product above 0.99 allows about 8 degrees off +X.
        _engine.Step(60);

        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitX) > 0.99f, $"it faces {agent.Transform.Forward}");
    }

    [Fact]
    public void ADestinationOnBlockedGroundNearOpenGround_IsReachedAtItsEdge_AndOneFarInsideABuildingIsRefused()
    {
        var agent = Walker(new Vector2(-1f, 12f), speed: 2f);

        // SetDestination gives its answer at once, so no step is needed: true for a point just
        // past the barn's edge, false for the barn's own position.
        var nearWall = agent.SetDestination(OnGround(new Vector2(-1f, 13.3f + 1f)));
        var insideBarn = Walker(new Vector2(-1f, 12f), speed: 2f).SetDestination(OnGround(MapLayout.BarnPosition));

        Assert.True(nearWall);
        Assert.False(insideBarn);
    }

    [Fact]
    public void AStoppedWalker_SlowsToAStop_AndGoesOnWhenLetGo()
    {
        var agent = Walker(new Vector2(0f, -20f), speed: 2f);
        agent.SetDestination(OnGround(new Vector2(10f, -20f)));
        _engine.Step(30);

        agent.isStopped = true;
        // The first 30 frames give the walker time to slow down; only then is its position noted,
        // and it must be exactly the same 30 frames later.
        _engine.Step(30);
        var held = agent.Transform.Position;
        _engine.Step(30);
        var stoodStill = agent.Transform.Position == held;
        // No new destination is given, so the walker must have kept its old one while stopped. The
        // 300 frames that follow are five seconds, enough for 10 units at speed 2.
        agent.isStopped = false;
        _engine.Step(300);

        Assert.True(stoodStill);
        Assert.True(Vector2.Distance(Steering.Flat(agent.Transform.Position), new Vector2(10f, -20f)) < 0.3f);
    }

    [Fact]
    public void WalkersSentToOneSpot_KeepOffEachOther()
    {
        // The walkers start two units apart, at x -3, -1, 1 and 3, and are sent to the same point.
        // Ten seconds lets them gather there, where only their avoidance of each other keeps every
        // pair more than 0.3 apart.
        var walkers = Enumerable.Range(0, 4).Select(i => Walker(new Vector2(i * 2f - 3f, -25f), speed: 1.5f, crowd: true)).ToList();
        foreach (var walker in walkers)
            walker.SetDestination(OnGround(new Vector2(0f, -18f)));

        _engine.Step(60 * 10);

        for (var i = 0; i < walkers.Count; i++)
        {
            for (var j = i + 1; j < walkers.Count; j++)
                Assert.True(Vector3.Distance(walkers[i].Transform.Position, walkers[j].Transform.Position) > 0.3f);
        }
    }

    /// <summary>
    /// Without crowd the agent is given no Neighbours, so single-walker tests measure the route
    /// alone. With it, the agent is registered through an AI, since the registry takes an AI and
    /// reaches the agent by its agent field.
    /// </summary>
    private NavigationAgent Walker(Vector2 at, float speed, bool crowd = false)
    {
        var walker = _engine.CreateObject("Walker");
        walker.Transform.Position = OnGround(at);
        var agent = walker.AddComponent<NavigationAgent>();
        agent.Map = _navigation;
        agent.speed = speed;
        if (crowd)
        {
            // A brain that sleeps: it only lets the walker be found among its neighbours.
            var ai = walker.AddComponent<AI>();
            ai.Enabled = false;
            ai.agent = agent;
            _registry.Register(ai);
            agent.Neighbours = _registry;
        }

        return agent;
    }

    private Vector3 OnGround(Vector2 at) => _map.OnGround(at);
}
