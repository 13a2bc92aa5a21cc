using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hearth.Raylib;

/// <summary>
/// The shader of lit shapes: a wrapped (half-Lambert) sun term for soft shading, sky-to-ground ambient
/// so the shaded side keeps its form, a faint rim to separate shapes from the background, and emission.
/// It is checked to have really linked: raylib quietly falls back to its default shader otherwise.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 tiling;
        uniform vec2 texOffset;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec3 fragTint;
        void main()
        {
            fragTint = vec3(1.0);
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * tiling + texOffset;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Many shapes in one draw call: each instance's model matrix carries its colour in the bottom row,
    // which an affine transform leaves at zero; the shader takes it out before using the matrix.
    private const string InstanceSource = """
        in mat4 instanceTransform;
        mat4 instanceModel(out vec3 tint)
        {
            mat4 model = instanceTransform;
            tint = vec3(model[0][3], model[1][3], model[2][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            return model;
        }
        // For rotation times scale, the inverse transpose is the matrix divided by the squared scales.
        vec3 instanceNormal(mat4 model, vec3 normal)
        {
            mat3 m = mat3(model);
            vec3 scale2 = vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]));
            return normalize(m * (normal / max(scale2, vec3(1e-8))));
        }
        """;

    private const string InstancedVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec3 fragNormal;
        flat out vec3 fragTint;
        """ + "\n" + InstanceSource + "\n" + """
        void main()
        {
            vec3 tint;
            mat4 model = instanceModel(tint);
            fragTint = tint;
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragNormal = instanceNormal(model, vertexNormal);
            gl_Position = mvp * world;
        }
        """;

    // The lighting every variant shares: the sun and the sky-to-ground ambient on a surface colour, and the rim, for a
    // unit normal facing the viewer. The rim's cube is written out: pow is slow in a software rasteriser, and it runs for
    // every pixel.
    private const string LightingSource = """
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 viewPos;
        vec3 lit(vec3 color, vec3 n)
        {
            float wrapped = clamp(dot(n, -lightDir) * 0.5 + 0.5, 0.0, 1.0);
            float diffuse = wrapped * wrapped;
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            return color * (ambient + lightColor * diffuse);
        }
        vec3 rim(vec3 n, vec3 position)
        {
            vec3 toEye = normalize(viewPos - position);
            float edge = 1.0 - clamp(dot(n, toEye), 0.0, 1.0);
            return skyAmbient * (edge * edge * edge * 0.15);
        }
        """;

    // The whole lighting of a pixel, for the smooth-shaded variants (a face seen from behind is lit as its other side).
    private const string ShadeSource = LightingSource + "\n" + """
        vec3 shade(vec3 color, vec3 position, vec3 normal)
        {
            vec3 n = normalize(normal);
            if (!gl_FrontFacing) n = -n;
            return lit(color, n) + rim(n, position);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec3 fragTint;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform float unlit;
        out vec4 finalColor;
        """ + "\n" + ShadeSource + "\n" + """
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * vec4(fragTint, 1.0);
            if (unlit > 0.5) { finalColor = base; return; }
            finalColor = vec4(shade(base.rgb, fragPosition, fragNormal) + emission, base.a);
        }
        """;

    // Batched shapes are plain lit colours (no texture, emission or unlit look), so the texture is not sampled:
    // most of the level's pixels come from these.
    private const string InstancedFragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        flat in vec3 fragTint;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        """ + "\n" + ShadeSource + "\n" + """
        void main()
        {
            vec4 base = colDiffuse * vec4(fragTint, 1.0);
            finalColor = vec4(shade(base.rgb, fragPosition, fragNormal), base.a);
        }
        """;

    // Batched boxes: every face is flat, so its normal, and with it the sun and the ambient, are the same over the
    // whole face. They are worked out once per vertex and handed on unchanged (flat), for the front and for the back
    // of the face; a pixel only adds the rim, which changes with the direction to the eye. The picture is the one the
    // smooth variant draws, for a fraction of the per-pixel work, and boxes make most of a room's pixels.
    private const string FlatFacedVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        out vec3 fragPosition;
        flat out vec3 fragNormal;
        flat out vec3 fragFront;
        flat out vec3 fragBack;
        """ + "\n" + InstanceSource + "\n" + LightingSource + "\n" + """
        void main()
        {
            vec3 tint;
            mat4 model = instanceModel(tint);
            vec3 color = colDiffuse.rgb * tint;
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            vec3 n = instanceNormal(model, vertexNormal);
            fragNormal = n;
            fragFront = lit(color, n);
            fragBack = lit(color, -n);
            gl_Position = mvp * world;
        }
        """;

    private const string FlatFacedFragmentSource = """
        #version 330
        in vec3 fragPosition;
        flat in vec3 fragNormal;
        flat in vec3 fragFront;
        flat in vec3 fragBack;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        """ + "\n" + LightingSource + "\n" + """
        void main()
        {
            vec3 n = gl_FrontFacing ? fragNormal : -fragNormal;
            vec3 color = gl_FrontFacing ? fragFront : fragBack;
            finalColor = vec4(color + rim(n, fragPosition), colDiffuse.a);
        }
        """;

    private Vector3 lastEmission;
    private Vector2 lastTiling, lastOffset;
    private bool lastUnlit, surfaceKnown;
    private readonly int lightDirLoc, lightColorLoc, skyLoc, groundLoc, viewPosLoc, emissionLoc, unlitLoc, tilingLoc, offsetLoc;

    private LitShader(Shader shader)
    {
        Shader = shader;
        lightDirLoc = RL.GetShaderLocation(shader, "lightDir");
        lightColorLoc = RL.GetShaderLocation(shader, "lightColor");
        skyLoc = RL.GetShaderLocation(shader, "skyAmbient");
        groundLoc = RL.GetShaderLocation(shader, "groundAmbient");
        viewPosLoc = RL.GetShaderLocation(shader, "viewPos");
        emissionLoc = RL.GetShaderLocation(shader, "emission");
        unlitLoc = RL.GetShaderLocation(shader, "unlit");
        tilingLoc = RL.GetShaderLocation(shader, "tiling");
        offsetLoc = RL.GetShaderLocation(shader, "texOffset");
    }

    public Shader Shader { get; }

    /// <summary>Whether this variant draws many shapes at once with <c>DrawMeshInstanced</c>.</summary>
    public bool Instanced { get; private init; }

    /// <summary>
    /// Compiles the shader; null (with the reason logged) when it did not link. <paramref name="flatFaces"/> (instanced
    /// only) is the variant for shapes whose faces are flat, boxes.
    /// </summary>
    public static unsafe LitShader? Load(bool instanced = false, bool flatFaces = false)
    {
        var shader = instanced
            ? flatFaces
                ? RL.LoadShaderFromMemory(FlatFacedVertexSource, FlatFacedFragmentSource)
                : RL.LoadShaderFromMemory(InstancedVertexSource, InstancedFragmentSource)
            : RL.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Error(!instanced ? "The lit shader did not compile or link; shapes are drawn unlit."
                : flatFaces ? "The flat-faced lit shader did not compile or link; boxes are lit per pixel."
                : "The instanced lit shader did not compile or link; shapes are drawn one by one.");
            return null;
        }
        if (instanced)
        {
            // raylib feeds instance matrices to the attribute at the model-matrix location.
            int loc = RL.GetShaderLocationAttrib(shader, "instanceTransform");
            if (loc < 0)
            {
                Log.Error("The instanced lit shader has no instance matrix input; shapes are drawn one by one.");
                RL.UnloadShader(shader);
                return null;
            }
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = loc;
        }
        return new LitShader(shader) { Instanced = instanced };
    }

    public void SetScene(Vector3 lightDirection, Vector3 lightColor, Vector3 sky, Vector3 ground, Vector3 viewPosition)
    {
        var dir = lightDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(lightDirection) : -Vector3.UnitY;
        RL.SetShaderValue(Shader, lightDirLoc, dir, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, lightColorLoc, lightColor, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, skyLoc, sky, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, groundLoc, ground, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, viewPosLoc, viewPosition, ShaderUniformDataType.Vec3);
    }

    /// <summary>Per-shape values; only those that differ from the previous shape are sent (each send switches programs).</summary>
    public void SetSurface(Vector3 emission, bool unlit, Vector2 tiling, Vector2 offset)
    {
        if (!surfaceKnown || emission != lastEmission) RL.SetShaderValue(Shader, emissionLoc, emission, ShaderUniformDataType.Vec3);
        if (!surfaceKnown || unlit != lastUnlit) RL.SetShaderValue(Shader, unlitLoc, unlit ? 1f : 0f, ShaderUniformDataType.Float);
        if (!surfaceKnown || tiling != lastTiling) RL.SetShaderValue(Shader, tilingLoc, tiling, ShaderUniformDataType.Vec2);
        // The instanced variant has no offset (its location reads -1) and draws untextured shapes only.
        if (offsetLoc >= 0 && (!surfaceKnown || offset != lastOffset)) RL.SetShaderValue(Shader, offsetLoc, offset, ShaderUniformDataType.Vec2);
        lastEmission = emission;
        lastUnlit = unlit;
        lastTiling = tiling;
        lastOffset = offset;
        surfaceKnown = true;
    }

    public void Dispose() => RL.UnloadShader(Shader);
}
