using System.Numerics;
using Raylib_cs;

namespace Goalmouth.Platform.Desktop;

/// <summary>
/// The lit shader of the 3D scene: main texture × colour, the lettering texture laid over it in
/// the lettering colour by the lettering's alpha, then one directional light plus ambient. It is
/// built twice, with and without the lettering: most surfaces have none, and skipping its texture
/// read halves the texture work of the software rasterizer on the big surfaces (grass, stands).
/// The renderer binds the program, the textures and the vertex arrays itself; this class holds the
/// uniform locations and skips uploads of values that did not change.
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
        #ifdef LETTERING
            vec4 decal = texture(texture1, fragUv * decalPlacement.zw + decalPlacement.xy);
            base.rgb = mix(base.rgb, decalColor.rgb, clamp(decal.a * decalColor.a, 0.0, 1.0));
        #endif
            vec3 n = normalize(fragNormal);
            // The world mirror turns the engine's front faces into GL back faces.
            if (doubleSided > 0.5 && gl_FrontFacing) n = -n;
            float direct = max(dot(n, -lightDirection), 0.0);
            finalColor = vec4(base.rgb * (ambientColor + lightColor * direct), base.a);
        }
        """;

    readonly int mvpLoc, normalLoc, colorLoc, decalColorLoc, mainPlacementLoc, decalPlacementLoc, lightDirectionLoc, lightColorLoc, ambientColorLoc, doubleSidedLoc;
    Vector4 color, decalColor, mainPlacement, decalPlacement;
    float doubleSided;
    bool surfaceSet;

    public LitShader(bool lettering)
    {
        string fragment = FragmentSource.Replace("#version 330", lettering ? "#version 330\n#define LETTERING" : "#version 330", StringComparison.Ordinal);
        Shader = Raylib.LoadShaderFromMemory(VertexSource, fragment);
        if (Shader.Id == 0 || Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The lit shader did not compile (see the GL log above); the window needs OpenGL 3.3.");
        Lettering = lettering;
        mvpLoc = Raylib.GetShaderLocation(Shader, "mvp");
        normalLoc = Raylib.GetShaderLocation(Shader, "matNormal");
        colorLoc = Raylib.GetShaderLocation(Shader, "colDiffuse");
        decalColorLoc = Raylib.GetShaderLocation(Shader, "decalColor");
        mainPlacementLoc = Raylib.GetShaderLocation(Shader, "mainPlacement");
        decalPlacementLoc = Raylib.GetShaderLocation(Shader, "decalPlacement");
        lightDirectionLoc = Raylib.GetShaderLocation(Shader, "lightDirection");
        lightColorLoc = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientColorLoc = Raylib.GetShaderLocation(Shader, "ambientColor");
        doubleSidedLoc = Raylib.GetShaderLocation(Shader, "doubleSided");
        TextureLoc = Raylib.GetShaderLocation(Shader, "texture0");
        LetteringLoc = Raylib.GetShaderLocation(Shader, "texture1");
    }

    public Shader Shader { get; }
    /// <summary>Whether this variant lays the lettering texture over the main one.</summary>
    public bool Lettering { get; }
    public int TextureLoc { get; }
    public int LetteringLoc { get; }

    /// <summary>Binds the program and its texture units; uniforms set before are kept by GL.</summary>
    public void Begin()
    {
        Rlgl.EnableShader(Shader.Id);
        if (TextureLoc >= 0) SetInt(TextureLoc, 0);
        if (LetteringLoc >= 0) SetInt(LetteringLoc, 1);
    }

    public void SetLight(Vector3 directionWorld, Vector3 lightColor, Vector3 ambient)
    {
        Raylib.SetShaderValue(Shader, lightDirectionLoc, directionWorld, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColorLoc, lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientColorLoc, ambient, ShaderUniformDataType.Vec3);
    }

    /// <summary>The surface's values; only those that changed since the last surface are sent (program bound).</summary>
    public void SetSurface(Vector4 surfaceColor, Vector4 letteringColor, Vector4 mainTexturePlacement, Vector4 letteringPlacement, bool twoSided)
    {
        float sided = twoSided ? 1f : 0f;
        Send(colorLoc, ref color, surfaceColor);
        Send(mainPlacementLoc, ref mainPlacement, mainTexturePlacement);
        if (Lettering)
        {
            Send(decalColorLoc, ref decalColor, letteringColor);
            Send(decalPlacementLoc, ref decalPlacement, letteringPlacement);
        }
        if (!surfaceSet || sided != doubleSided)
        {
            doubleSided = sided;
            SetFloat(doubleSidedLoc, sided);
        }
        surfaceSet = true;
    }

    /// <summary>The object's matrices, already in GL's layout (program bound).</summary>
    public void SetMatrices(Matrix4x4 modelViewProjection, Matrix4x4 normalMatrix)
    {
        Rlgl.SetUniformMatrix(mvpLoc, modelViewProjection);
        if (normalLoc >= 0) Rlgl.SetUniformMatrix(normalLoc, normalMatrix);
    }

    unsafe void Send(int location, ref Vector4 current, Vector4 value)
    {
        if (surfaceSet && current == value) return;
        current = value;
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
    }

    static unsafe void SetFloat(int location, float value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
    }

    static unsafe void SetInt(int location, int value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
