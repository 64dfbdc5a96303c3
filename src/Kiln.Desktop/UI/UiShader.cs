using Raylib_cs;

namespace Kiln.Desktop;

/// <summary>The shader of one brush, with or without a mask.</summary>
internal sealed class UiShader : IDisposable
{
    private const string Vertices = """
        #version 330
        layout(location = 0) in vec4 position;
        layout(location = 1) in vec4 inPlaces;
        layout(location = 2) in vec4 inColor;
        layout(location = 3) in vec4 inShape;
        layout(location = 4) in vec4 inEdges;
        layout(location = 5) in vec4 inBorderColor;
        layout(location = 6) in vec4 inShadowColor;
        out vec4 places, color;
        flat out vec4 shape, edges, borderColor, shadowColor;

        void main()
        {
            gl_Position = position;
            places = inPlaces;
            color = inColor;
            shape = inShape;
            edges = inEdges;
            borderColor = inBorderColor;
            shadowColor = inShadowColor;
        }
        """;

    private const string Fragments = """
        in vec4 places, color;
        flat in vec4 shape, edges, borderColor, shadowColor;
        uniform sampler2D picture, maskPicture;
        uniform vec4 maskShape, maskLimits;
        out vec4 result;

        float depthInBox(vec2 p, vec2 halfSize, float radius)
        {
            vec2 q = abs(p) - halfSize + radius;
            return radius - length(max(q, 0.0)) - min(max(q.x, q.y), 0.0);
        }

        float cover(float pixelsInside) { return clamp(pixelsInside + 0.5, 0.0, 1.0); }

        void main()
        {
        #if defined(Flat)
            result = color;
        #elif defined(Picture)
            result = color * texture(picture, places.xy);
        #elif defined(Glyph)
            float field = texture(picture, places.xy).r * shape.x;
            result = color * (cover(field + shape.y) * (1.0 - shape.z * cover(field - 1.0)));
        #else
            vec2 p = places.xy;
            float sharp = shape.z, radius = edges.x, border = edges.y;
            float depth = depthInBox(p, shape.xy, radius);
            float face = cover((depthInBox(p - vec2(0.0, edges.z), shape.xy, radius) - border) * sharp);
            result = vec4(color.rgb * (edges.z > 0.0 ? mix(vec3(0.72, 0.66, 0.76), vec3(1.0), face) : vec3(1.0)), color.a);

            vec2 inner = shape.xy - border;
            float gap = min(inner.y * 0.2, 9.0);
            vec2 shine = vec2(inner.x - gap - radius * 0.3, min(inner.y * 0.3, 26.0));
            float gloss = cover(depthInBox(p - vec2(0.0, inner.y - gap - shine.y), shine, min(shine.y, radius)) * sharp);
            result.rgb = mix(result.rgb, vec3(result.a), gloss * shape.w);

            result = mix(borderColor, result, border > 0.0 ? cover((depth - border) * sharp) : 1.0);
            result = mix(shadowColor * cover(depthInBox(p + vec2(0.0, edges.w), shape.xy, radius) * sharp), result, cover(depth * sharp));
        #endif

        #ifdef Masked
            float density = abs(maskShape.w);
            float kept = cover(depthInBox(places.zw, maskShape.xy, maskShape.z) * density);
            #ifdef MaskedByPicture
            kept *= texture(maskPicture, 0.5 + vec2(0.5, -0.5) * places.zw / maskShape.xy).a;
            #endif
            vec2 within = min(places.zw - maskLimits.xy, maskLimits.zw - places.zw);
            result *= (maskShape.w < 0.0 ? 1.0 - kept : kept) * cover(min(within.x, within.y) * density);
        #endif
        }
        """;

    private readonly Shader _shader;
    private readonly int _maskShape;
    private readonly int _maskLimits;

    public UiShader(Brush brush, MaskShape mask)
    {
        var switches =
            $"#define {brush}\n"
            + (mask.Exists ? "#define Masked\n" : "")
            + (mask.Picture != 0 ? "#define MaskedByPicture\n" : "");
        _shader = Raylib.LoadShaderFromMemory(Vertices, "#version 330\n" + switches + Fragments);
        if (!Raylib.IsShaderValid(_shader) || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new DisplayException("The graphics driver cannot compile the shaders of the user interface.");
        _maskShape = Raylib.GetShaderLocation(_shader, "maskShape");
        _maskLimits = Raylib.GetShaderLocation(_shader, "maskLimits");
        Raylib.SetShaderValue(
            _shader,
            Raylib.GetShaderLocation(_shader, "maskPicture"),
            MaskSlot,
            ShaderUniformDataType.Int
        );
    }

    /// <summary>The scene keeps its shadows in the slot before this.</summary>
    private static int MaskSlot => 2;

    public void Use(MaskShape mask)
    {
        Rlgl.EnableShader(_shader.Id);
        if (!mask.Exists)
            return;
        Raylib.SetShaderValue(_shader, _maskShape, mask.Shape, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _maskLimits, mask.Limits, ShaderUniformDataType.Vec4);
        Rlgl.ActiveTextureSlot(MaskSlot);
        Rlgl.EnableTexture(mask.Picture);
        Rlgl.ActiveTextureSlot(0);
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
