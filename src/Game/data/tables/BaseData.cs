using System.Globalization;

/// <summary>
/// A text table: each row is its name in square brackets, followed by lines of column=value. Whatever is wrong with
/// one ends in a <see cref="TableException"/>.
/// </summary>
public class BaseData
{
    /// <summary>Reads tables from the writable data folder, to try out changes without touching the installation.</summary>
    public static bool TestData { get => Current.TestData; set => Current.TestData = value; }

    private readonly Dictionary<string, Row> m_dictData = [];
    private readonly string m_FileName;

    public BaseData(string fileName, string text)
    {
        m_FileName = fileName;
        Row? row = null;
        var number = 0;
        foreach (var range in text.AsSpan().Split('\n'))
        {
            number++;
            var line = text.AsSpan(range).Trim();
            if (line is ['[', ..])
            {
                row = OpenRow(line, number);
            }
            else if (!line.IsEmpty)
            {
                AddCell(row ?? throw Malformed(number, "a value comes before the first row"), line, number);
            }
        }
    }

    protected BaseData(string fileName) : this(fileName, ReadFile(fileName))
    {
    }

    public static string GetDataFilePath(string fileName) =>
        Path.Combine((TestData ? Run.Options.DataFolder : null) ?? Run.Options.AssetFolder, "Datas", fileName);

    public static string[] GetStringArray(string arg) => arg.Split(',');

    public static int[] GetIntArray(string arg) => Array.ConvertAll(GetStringArray(arg), ParseInt);

    public static float[] GetFloatArray(string arg) => Array.ConvertAll(GetStringArray(arg), ParseFloat);

    public static Vector3 GetVector(string arg) => GetFloatArray(arg) is [var x, var y, var z, ..]
        ? new Vector3(x, y, z)
        : throw new FormatException($"\"{arg}\" is not three numbers");

    public static int ParseInt(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw new FormatException($"\"{text}\" is not a whole number");

    public static float ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new FormatException($"\"{text}\" is not a number");

    public int GetDataNum() => m_dictData.Count;

    /// <summary>The rows' names, in the order of the file.</summary>
    public IEnumerable<string> RowNames => m_dictData.Keys;

    public bool HasKey(string key) => m_dictData.ContainsKey(key);

    /// <summary>The columns of a row, in the order of the file.</summary>
    public IEnumerable<string> ColumnsOf(string key) =>
        (m_dictData.GetValueOrDefault(key) ?? throw new TableException($"{m_FileName} has no row [{key}].")).Cells.Keys;

    /// <summary>Makes one model of each row of a numbered table, from the row's number and its name.</summary>
    public List<T> ReadRows<T>(Func<int, string, T> read) =>
        [.. Enumerable.Range(0, GetDataNum()).Select(id => read(id, id.ToString()))];

    public string GetText(string key, string column) => CellAt(key, column).Text;

    public int GetInt(string key, string column) => Get(key, column, ParseInt);

    public float GetFloat(string key, string column) => Get(key, column, ParseFloat);

    /// <summary>A price, a count or a weight: a whole number that is not below 0.</summary>
    public int GetCount(string key, string column) => Get(key, column, text =>
        ParseInt(text) is var count && count >= 0 ? count : throw new FormatException($"{count} is below 0"));

    /// <summary>A whole number that must be one of <typeparamref name="T"/>'s.</summary>
    public int GetNumberOf<T>(string key, string column) where T : struct, Enum => Get(key, column, text =>
        ParseInt(text) is var number && Enum.IsDefined(typeof(T), number) ? number : throw new FormatException($"{number} is no {typeof(T).Name}"));

    /// <summary>Reads a value with <paramref name="parse"/>, and gives a format error its file, line, row and column.</summary>
    public T Get<T>(string key, string column, Func<string, T> parse)
    {
        var cell = CellAt(key, column);
        try
        {
            return parse(cell.Text);
        }
        catch (FormatException failure)
        {
            throw Malformed(cell.Line, failure.Message, $", row [{key}], column {column}");
        }
    }

    private static string ReadFile(string fileName)
    {
        var path = GetDataFilePath(fileName);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new TableException($"{path} is missing or cannot be read.", failure);
        }
    }

    private Row OpenRow(ReadOnlySpan<char> line, int number)
    {
        var name = line.Length > 1 ? line[1..^1].Trim().ToString() : throw Malformed(number, "the row has no name");
        var row = new Row(number, []);
        return m_dictData.TryAdd(name, row) ? row : throw Malformed(number, $"there already is a row [{name}]");
    }

    private void AddCell(Row row, ReadOnlySpan<char> line, int number)
    {
        var sign = line.IndexOf('=');
        var column = sign >= 0 ? line[..sign].ToString() : throw Malformed(number, "the line has no \"=\"");
        if (!row.Cells.TryAdd(column, new Cell(number, line[(sign + 1)..].ToString())))
        {
            throw Malformed(number, $"the row already has a column {column}");
        }
    }

    private Cell CellAt(string key, string column)
    {
        var row = m_dictData.GetValueOrDefault(key) ?? throw new TableException($"{m_FileName} has no row [{key}].");
        return row.Cells.TryGetValue(column, out var cell)
            ? cell
            : throw Malformed(row.Line, $"row [{key}] has no column {column}");
    }

    private TableException Malformed(int line, string reason, string place = "") => new($"{m_FileName}, line {line}{place}: {reason}.");

    private readonly record struct Cell(int Line, string Text);

    private sealed record Row(int Line, Dictionary<string, Cell> Cells);

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>Where this run reads its tables from.</summary>
    private sealed class RunState
    {
        public bool TestData;
    }
}
