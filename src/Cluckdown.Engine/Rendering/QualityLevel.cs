namespace Cluckdown.Engine.Rendering;

/// <summary>
/// One graphics quality level.
/// </summary>
/// <param name="Name">Shown in the settings list.</param>
/// <param name="RenderScale">The 3D view is drawn at this multiple of the window size: below 1 is cheaper, above 1 is supersampled anti-aliasing.</param>
/// <param name="DrawDistance">Metres; nothing farther is drawn and the fog closes in before it.</param>
/// <param name="Shadows">Whether objects throw soft shadows on the ground.</param>
/// <param name="ParticleDetail">Multiplier of particle counts (feathers, dust) from 0 to 1.</param>
/// <param name="DetailPixels">
/// Small detail (a renderer with a <see cref="MeshRenderer.DetailHeight"/>: grass, flowers, crops) is left out where it would
/// stand fewer pixels tall than this, so lower levels draw less of it and nearer in.
/// </param>
/// <param name="FarScale">
/// Multiplier of every renderer's <see cref="MeshRenderer.FarDistance"/>: below 1 draws coarser meshes nearer in, above 1 keeps
/// the full ones farther out.
/// </param>
public sealed record QualityLevel(string Name, float RenderScale, float DrawDistance, bool Shadows, float ParticleDetail, float DetailPixels, float FarScale);
