namespace WordSplash.Game.Languages;

/// <summary>A capital a character takes when one of <see cref="After"/> (lower case) stands just before it.</summary>
public sealed record CapitalAfter(string After, string Capital);
