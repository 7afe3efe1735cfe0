using System.Numerics;
using Raylib_cs;

namespace Goalmouth.Platform.Desktop;

/// <summary>
/// The single lit shader of the 3D scene: main texture × colour, the lettering texture laid over it
/// in the lettering colour by the lettering's alpha, then one directional light plus ambient.
/// texture0 / texture1 and colDiffuse are filled by raylib's DrawMesh from the material maps.
/// </summary>
internal sealed class LitShader : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec2 fragUv;
        out vec3 fragNormal;
        void main()
        {
            fragUv = vertexTexCoord;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330
        in vec2 fragUv;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 colDiffuse;
        uniform vec4 decalColor;
        uniform vec4 mainPlacement;
        uniform vec4 decalPlacement;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float doubleSided;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragUv * mainPlacement.zw + mainPlacement.xy) * colDiffuse;
            vec4 decal = texture(texture1, fragUv * decalPlacement.zw + decalPlacement.xy);
            base.rgb = mix(base.rgb, decalColor.rgb, clamp(decal.a * decalColor.a, 0.0, 1.0));
            vec3 n = normalize(fragNormal);
            // The world mirror turns the engine's front faces into GL back faces.
            if (doubleSided > 0.5 && gl_FrontFacing) n = -n;
            float direct = max(dot(n, -lightDirection), 0.0);
            finalColor = vec4(base.rgb * (ambientColor + lightColor * direct), base.a);
        }
        """;

    readonly int decalColorLoc, mainPlacementLoc, decalPlacementLoc, lightDirectionLoc, lightColorLoc, ambientColorLoc, doubleSidedLoc;

    public unsafe LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (Shader.Id == 0 || Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The lit shader did not compile (see the GL log above); the window needs OpenGL 3.3.");
        decalColorLoc = Raylib.GetShaderLocation(Shader, "decalColor");
        mainPlacementLoc = Raylib.GetShaderLocation(Shader, "mainPlacement");
        decalPlacementLoc = Raylib.GetShaderLocation(Shader, "decalPlacement");
        lightDirectionLoc = Raylib.GetShaderLocation(Shader, "lightDirection");
        lightColorLoc = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientColorLoc = Raylib.GetShaderLocation(Shader, "ambientColor");
        doubleSidedLoc = Raylib.GetShaderLocation(Shader, "doubleSided");
        // raylib binds material map i to locs[MapAlbedo + i]; map 1 carries the lettering.
        Shader.Locs[(int)ShaderLocationIndex.MapAlbedo] = Raylib.GetShaderLocation(Shader, "texture0");
        Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(Shader, "texture1");
    }

    public Shader Shader { get; }

    public void SetLight(Vector3 directionWorld, Vector3 color, Vector3 ambient)
    {
        Raylib.SetShaderValue(Shader, lightDirectionLoc, directionWorld, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColorLoc, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientColorLoc, ambient, ShaderUniformDataType.Vec3);
    }

    public void SetSurface(Vector4 decalColor, Vector4 mainPlacement, Vector4 decalPlacement, bool doubleSided)
    {
        Raylib.SetShaderValue(Shader, decalColorLoc, decalColor, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, mainPlacementLoc, mainPlacement, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, decalPlacementLoc, decalPlacement, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, doubleSidedLoc, doubleSided ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
