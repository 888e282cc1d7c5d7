namespace Talvo.Engine;

/// <summary>A content file is malformed. The place is a path, with a line where one is known.</summary>
public sealed class ContentException(string place, string problem) : Exception($"{place}: {problem}");
