namespace Cluckdown.Game.Chickens;

/// <summary>What a chicken's brain is about.</summary>
public enum AiMood
{
    /// <summary>Going about its day round its home: standing, looking, pecking, strolling.</summary>
    Wander,

    /// <summary>Running from something: a shot, a blast, a hit, the player coming close.</summary>
    Flee,

    /// <summary>A rooster going for the player.</summary>
    Hunt,

    /// <summary>Dead, or without a body to steer.</summary>
    Still,
}
