namespace Tharvalis.Engine;

/// <summary>The side a partly filled image or bar grows from.</summary>
public enum FillOrigin : byte { Left, Right }
