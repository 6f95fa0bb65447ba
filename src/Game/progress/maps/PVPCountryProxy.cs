/*
 * Reads the countries from the name table once and serves them by row index, which is also the
 * CountryId.
 */
namespace Korvel;

public sealed class PVPCountryProxy : Singleton<PVPCountryProxy>
{
    public const string DefaultName = "Player";

    private const int DefaultCountryId = 56;

    /// <summary>
    /// The default country is index 56, so the table needs at least 57 rows; checking here stops a
    /// short table at startup of this proxy and not later in GetRandom.
    /// </summary>
    public PVPCountryProxy()
    {
        var table = new PVPNameData();
        CourtryList = table.ReadRows((id, row) => new PVPContryModel(
            id, table.GetCountryNameEN(row), table.GetFlags(row), BaseData.GetStringArray(table.GetName(row))));
        if (CourtryList.Count <= DefaultCountryId)
        {
            throw new TableException($"PVPName.txt has no row [{DefaultCountryId}], a new player's country.");
        }
    }

    public List<PVPContryModel> CourtryList { get; }

    public int GetRandomCountryId() => Run.Random.Int(0, CourtryList.Count);

    /// <summary>
    /// An id outside 0 to Count - 1 throws.
    /// </summary>
    public string GetFlagByCountryId(int id) => CourtryList[id].Flag;

    public int GetCountryCount() => CourtryList.Count;

    /// <summary>A new player's country, which is always the same one.</summary>
    public PVPContryModel GetRandom() => CourtryList[DefaultCountryId];

    public string GetRandomNameById(int id) => DefaultName;
}
