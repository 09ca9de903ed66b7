namespace QOR.Engine;

/// <summary>A JSON value that does not fit where it stands; the reader adds the file and the place.</summary>
internal sealed class TemplateValueException(string problem) : Exception(problem);
