/// <summary>The countries, with their flags and their bots' names.</summary>
public sealed class PVPNameData() : BaseData("PVPName.txt")
{
    public string GetCountryNameCN(string key) => GetText(key, "CountryNameCN");

    public string GetCountryNameEN(string key) => GetText(key, "CountryNameEN");

    public string GetFlags(string key) => GetText(key, "Flags");

    public string GetName(string key) => GetText(key, "Name");
}
