namespace Ad.Tool;

/// <summary>Told every state an ad records, repeats included.</summary>
public delegate void AdStateCallback(AdState state);
