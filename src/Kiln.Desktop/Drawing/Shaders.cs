/*
 * Holds one vertex shader and the fragment shaders that ShaderProgram pairs with it. Switches
 * defined at compile time select the branches for ink, pictures and shadows. Colours are
 * premultiplied throughout, so white is written as the opacity in all channels.
 */
namespace Kiln.Desktop;

/// <summary>The scene's GLSL. It is kept small because it must also be quick where the processor draws.</summary>
internal static class Shaders
{
    /// <summary>
    /// Positions are already in the world, so only the view projection is applied. The locations
    /// follow the order of the fields in Vertex.
    /// </summary>
    public const string Vertices = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 vertexDetail;
        layout(location = 2) in vec4 vertexColor;
        layout(location = 3) in vec4 vertexFinish;
        layout(location = 4) in vec2 vertexEdge;
        uniform mat4 viewProjection;
        out vec3 detail;
        out vec4 color;
        flat out vec2 finish;
        out vec2 edge;

        void main()
        {
            detail = vertexDetail;
            color = vertexColor;
            finish = vertexFinish.xy;
            edge = vertexEdge;
            gl_Position = viewProjection * vec4(position, 1.0);
        }
        """;

    public const string Toon = """
        in vec3 detail;
        in vec4 color;
        flat in vec2 finish;
        #ifdef INK
        in vec2 edge;
        uniform vec3 ink;
        #endif
        uniform vec3 towardsLight;
        uniform vec3 highlight;
        uniform vec3 light;
        uniform vec3 shade;
        out vec4 result;

        // A step that is one pixel wide.
        float above(float threshold, float value)
        {
            return clamp((value - threshold) / (fwidth(value) + 0.002) + 0.5, 0.0, 1.0);
        }

        void main()
        {
            vec3 normal = normalize(detail);
            float facing = dot(normal, towardsLight);
            vec3 tone = mix(shade * (0.98 + 0.12 * facing), light * (0.92 + 0.12 * facing), above(0.33, facing));
            vec3 lit = color.rgb * mix(vec3(1.0), tone, finish.x);
        #ifdef INK
            // Within a pixel the shape gives way to the ink, and within another the ink to what lies behind.
            vec3 inked = mix(lit, ink * color.a, clamp(edge.x, 0.0, min(edge.y, 1.0)));
            result = vec4(inked, color.a) * clamp(edge.y + 1.0 - edge.x, 0.0, 1.0);
        #else
            result = vec4(mix(lit, vec3(color.a), above(0.958, dot(normal, highlight)) * finish.y), color.a);
        #endif
        }
        """;

    /// <summary>
    /// The shadow darkens the colour but not the opacity: a mask of 0.5 and a shadow of 0.6
    /// multiply the colour by 0.8.
    /// </summary>
    public const string Unlit = """
        in vec3 detail;
        in vec4 color;
        uniform sampler2D picture;
        uniform sampler2D shadows;
        uniform vec4 pixelToShadows;
        uniform vec3 shadow;
        out vec4 result;

        void main()
        {
            result = color;
        #ifdef PICTURE
            result *= texture(picture, detail.xy);
        #endif
        #ifdef SHADOWS
            result.rgb *= mix(vec3(1.0), shadow, texture(shadows, gl_FragCoord.xy * pixelToShadows.xy + pixelToShadows.zw).r);
        #endif
        }
        """;

    /// <summary>
    /// The weights in each direction are 1, 1.2 and 1, so all nine add up to 3.2 * 3.2 = 10.24. The
    /// divisor must follow any change to them, or full shadow would no longer stay at 1.
    /// </summary>
    public const string Blur = """
        in vec3 detail;
        uniform sampler2D picture;
        out vec4 result;

        void main()
        {
            vec2 texel = 1.0 / vec2(textureSize(picture, 0));
            float sum = 0.0;
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                    sum += texture(picture, detail.xy + vec2(x, y) * texel * 1.2).r * (x == 0 ? 1.2 : 1.0) * (y == 0 ? 1.2 : 1.0);
            result = vec4(sum / 10.24);
        }
        """;
}
