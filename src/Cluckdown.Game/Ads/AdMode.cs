namespace Cluckdown.Game.Ads;

/// <summary>How the local ad backend behaves for a run (the program's <c>--ads</c> option).</summary>
public enum AdMode
{
    /// <summary>Ads fill after a moment and play as full-screen cards.</summary>
    Local,

    /// <summary>Nothing ever becomes ready, so every no-ad path runs.</summary>
    Off,

    /// <summary>Ads become ready, but every show fails.</summary>
    Fail,
}
