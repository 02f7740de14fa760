namespace Orvenne.Services;

/// <summary>The game's own pages of the agreement entry points.</summary>
public enum ConsentPage { Agreement, Privacy, ConsentReset }
