namespace Orvenne.Text;

/// <summary>How the text banks were filled at start-up.</summary>
public enum BankFilling { Japanese, English, Override }

/// <summary>Outcome of the start-up language selection.</summary>
/// <param name="Value">The language value the run went by (0 Japanese, 1 English, other: override).</param>
/// <param name="Filling">What filled banks 1 to 6.</param>
/// <param name="CatalogueJapan">The screen template catalogue's language flag as the selection left it.</param>
/// <param name="OverrideError">Why the override failed (the banks are then Japanese), or null.</param>
public sealed record LanguageSelection(int Value, BankFilling Filling, bool CatalogueJapan, string? OverrideError);
