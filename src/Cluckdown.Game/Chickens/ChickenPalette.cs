using Cluckdown.Engine.Rendering;

namespace Cluckdown.Game.Chickens;

/// <summary>The feather colours of one look: body, wings, tail, and the neck and head.</summary>
internal readonly record struct ChickenPalette(Color Plumage, Color Wing, Color Tail, Color Neck);
