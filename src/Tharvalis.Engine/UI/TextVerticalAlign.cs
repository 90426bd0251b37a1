namespace Tharvalis.Engine;

/// <summary>Where the lines of a text label sit inside its rectangle.</summary>
public enum TextVerticalAlign : byte { Top, Middle, Bottom }
