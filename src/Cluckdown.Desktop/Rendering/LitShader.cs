using System.Numerics;
using Cluckdown.Engine.Diagnostics;
using Raylib_cs;

namespace Cluckdown.Desktop.Rendering;

/// <summary>
/// The shader meshes are drawn with: vertex colours times the tint, lit by the sun (lambert plus ambient), fading into
/// exponential-squared fog, all worked out at the vertices. If it does not compile, meshes fall back to raylib's unlit default
/// shader. The dithered kind draws only some of the pixels of an ordered pattern (<see cref="Keep"/>): a mesh and its far copy
/// drawn with the two halves of the pattern blend from one into the other as the distance grows, instead of switching at once.
/// </summary>
internal sealed class LitShader
{
    // Light and fog are worked out per vertex and blended across each triangle: the meshes are low-poly with flat faces,
    // so a face's light is the same at every corner, and on software GL the fragment shader runs for every pixel of
    // every layer drawn, which made it the largest cost of a frame.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform float ambient;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform float fogDensity;
        out vec4 color;
        void main()
        {
            vec3 worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec3 normal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            float facing = max(dot(normal, -lightDirection), 0.0);
            // Faces turned up catch a little more of the sky than faces turned down, so shapes read even in shade.
            float sky = ambient * (0.85 + 0.15 * normal.y);
            vec3 lit = vertexColor.rgb * colDiffuse.rgb * lightColor * (sky + (1.0 - ambient) * facing);
            float depth = length(worldPosition - viewPosition) * fogDensity;
            float clear = exp(-depth * depth);
            color = vec4(mix(fogColor, lit, clear), vertexColor.a * colDiffuse.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 color;
        out vec4 finalColor;
        void main()
        {
            finalColor = color;
        }
        """;

    private const string DitheredFragmentSource = """
        #version 330
        in vec4 color;
        out vec4 finalColor;
        uniform vec2 keep;
        const float order[16] = float[16](0.0, 8.0, 2.0, 10.0, 12.0, 4.0, 14.0, 6.0, 3.0, 11.0, 1.0, 9.0, 15.0, 7.0, 13.0, 5.0);
        void main()
        {
            // A 4x4 ordered pattern: each 4x4 block of pixels holds every threshold from 1/32 to 31/32 once.
            ivec2 cell = ivec2(gl_FragCoord.xy) & 3;
            float threshold = (order[cell.x + 4 * cell.y] + 0.5) / 16.0;
            if (threshold < keep.x || threshold >= keep.y)
                discard;
            finalColor = color;
        }
        """;

    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _viewPosition;
    private readonly int _fogColor;
    private readonly int _fogDensity;
    private readonly int _keep;

    /// <param name="log">Where a shader that will not compile is told of.</param>
    /// <param name="dithered">Whether it draws only the pixels of the pattern <see cref="Keep"/> names.</param>
    public LitShader(Log log, bool dithered = false)
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, dithered ? DitheredFragmentSource : FragmentSource);
        if (Shader.Id == 0 || !Raylib.IsShaderValid(Shader))
        {
            log.Error(dithered
                ? "The dithered lit shader did not compile (raylib's log above says why); far copies switch at once instead of blending."
                : "The lit shader did not compile (raylib's log above says why); drawing unlit with raylib's default shader, without light or fog.");
            IsLit = false;
            return;
        }

        IsLit = true;
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
        _keep = dithered ? Raylib.GetShaderLocation(Shader, "keep") : -1;
    }

    /// <summary>False when compiling failed and <see cref="Shader"/> is not usable.</summary>
    public bool IsLit { get; }

    public Shader Shader { get; }

    /// <summary>
    /// For the dithered kind: the pixels drawn from now on are those whose threshold in the pattern lies in [<paramref name="from"/>,
    /// <paramref name="to"/>); 0 to 1 draws every one. Two draws with [0, t) and [t, 1) cover each pixel once between them.
    /// </summary>
    public unsafe void Keep(float from, float to)
    {
        if (!IsLit || _keep < 0)
            return;
        var range = new Vector2(from, to);
        Raylib.SetShaderValue(Shader, _keep, &range, ShaderUniformDataType.Vec2);
    }

    /// <summary>Sets what stays the same for the whole frame; <paramref name="lightDirection"/> is where the light travels.</summary>
    public unsafe void SetFrame(Vector3 lightDirection, Vector3 lightColor, float ambient, Vector3 viewPosition, Vector3 fogColor, float fogDensity)
    {
        if (!IsLit)
            return;
        Raylib.SetShaderValue(Shader, _lightDirection, &lightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, &lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, &ambient, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _viewPosition, &viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, &fogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogDensity, &fogDensity, ShaderUniformDataType.Float);
    }
}
