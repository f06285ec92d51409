using System.Numerics;
using Cluckdown.Engine.Diagnostics;
using Raylib_cs;

namespace Cluckdown.Desktop.Rendering;

/// <summary>
/// The one shader every mesh is drawn with: vertex colours times the tint, lit by the sun (lambert plus ambient),
/// fading into exponential-squared fog, all worked out at the vertices. If it does not compile, meshes fall back to raylib's unlit default shader.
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

    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _viewPosition;
    private readonly int _fogColor;
    private readonly int _fogDensity;

    public LitShader(Log log)
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (Shader.Id == 0 || !Raylib.IsShaderValid(Shader))
        {
            log.Error("The lit shader did not compile (raylib's log above says why); drawing unlit with raylib's default shader, without light or fog.");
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
    }

    /// <summary>False when compiling failed and <see cref="Shader"/> is not usable.</summary>
    public bool IsLit { get; }

    public Shader Shader { get; }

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
