namespace Pelagor.Engine;

/// <summary>A fault in authored content. The message names the file or resource, and the field where there is one.</summary>
public sealed class ContentException(string message, Exception? inner = null) : Exception(message, inner);
