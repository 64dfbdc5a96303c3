using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Kiln.Desktop;

/// <summary>A vertex in world space, as every shader of the scene takes it.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct Vertex
{
    public Vector3 Position;

    /// <summary>The normal of a lit surface; the place in the picture of an unlit one.</summary>
    public Vector3 Detail;

    /// <summary>Premultiplied, so that no opacity means added light.</summary>
    public uint Color;

    /// <summary>Of a lit surface: how much it is shaded, and its gloss.</summary>
    public uint Finish;

    /// <summary>Of an ink line, in pixels: how far out from its shape the vertex lies, and how wide the line is.</summary>
    public Vector2 Edge;

    public static uint PackColor(Vector4 color, bool additive)
    {
        float opacity = Math.Clamp(color.W, 0f, 1f);
        return Pack((color * opacity) with { W = additive ? 0f : opacity });
    }

    public static uint Pack(Vector4 value)
    {
        Vector4 scaled = Vector4.Clamp(value, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        Vector128<uint> whole = Vector128.ConvertToInt32Native(scaled.AsVector128()).AsUInt32();
        return whole[0] | whole[1] << 8 | whole[2] << 16 | whole[3] << 24;
    }
}
