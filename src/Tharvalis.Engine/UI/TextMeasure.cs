namespace Tharvalis.Engine;

/// <summary>The width in canvas pixels of a line of text at a font size (the host measures with its real font).</summary>
public delegate float TextMeasure(ReadOnlySpan<char> text, float fontSize);
