namespace Kiln;

/// <summary>How an element of a sprite uses another that it refers to.</summary>
internal enum SvgUse
{
    /// <summary>A link, as that of a <c>use</c> or of a gradient to the one whose stops it takes.</summary>
    Link,

    /// <summary>A clip, mask or filter, which applies to the element as a whole.</summary>
    Own,

    /// <summary>A paint or a marker, which the elements below take, each building it anew.</summary>
    Inherited,
}
