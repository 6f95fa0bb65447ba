namespace Korvel;

/// <summary>A country: its row, its English name, its flag's code and the names that its bots go by.</summary>
public sealed record PVPContryModel(int CountryId, string EnCountryName, string Flag, IReadOnlyList<string> Name);
