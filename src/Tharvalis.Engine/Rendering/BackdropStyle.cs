namespace Tharvalis.Engine;

/// <summary>The kinds of backdrop the episodes use.</summary>
public enum BackdropStyle : byte { Arena, Forest, Castle, Tomb }
