/*
 * Checks how BaseData turns a table's text into rows and columns, and how it reports what it can't
 * read. Faults of structure fail in the constructor, while a value is judged only when GetInt or
 * GetFloat asks for it. Either way the failure is a TableException that names the file and, where
 * there is one, the line. A last test joins random pieces of table text to show that no other
 * exception gets out.
 */
using System.Globalization;
using CsCheck;
using Skirmish.Harness;

namespace Skirmish.Game.Tests.data;

public sealed class TableLoaderTests : GameTest
{
    /// <summary>
    /// Spaces around a line and inside the brackets go, but those before the equals sign stay part
    /// of the column's name, as in "Name ". A value or a column name may be empty, and a row whose
    /// bracket is not closed gets the empty name.
    /// </summary>
    [Theory]
    [InlineData("[0]\nName=a=b", "0", "Name", "a=b")]
    [InlineData("[0]\nName=", "0", "Name", "")]
    [InlineData("[0]\n=x", "0", "", "x")]
    [InlineData("[0]\r\nName=M9\r\n\r\n[1]\r\nName=AKMS\r\n", "1", "Name", "AKMS")]
    [InlineData("[ 3 ]\nName=x", "3", "Name", "x")]
    [InlineData("[5\nName=x", "", "Name", "x")]
    [InlineData("  [0]  \n  Name =x ", "0", "Name ", "x")]
    public void A_row_is_its_bracketed_name_and_each_line_a_column_split_at_the_first_equals_sign(
        string text, string row, string column, string value) =>
        Assert.Equal(value, new BaseData("T.txt", text).GetText(row, column));

    [Theory]
    [InlineData("Name=x\n[0]", 1, "before the first row")]
    [InlineData("[0]\nName=x\njust words", 3, "no \"=\"")]
    [InlineData("[0]\nName=x\n\n[0]\nName=y", 4, "already is a row [0]")]
    [InlineData("[0]\nName=x\nName=y", 3, "already has a column Name")]
    [InlineData("[0]\n[", 2, "no name")]
    public void A_malformed_table_fails_naming_its_file_and_line(string text, int line, string reason)
    {
        var failure = Assert.Throws<TableException>(() => new BaseData("Weapon.txt", text));
        Assert.StartsWith($"Weapon.txt, line {line}:", failure.Message);
        Assert.Contains(reason, failure.Message);
    }

    [Fact]
    public void A_value_of_the_wrong_kind_or_a_missing_row_or_column_names_where_it_is()
    {
        // This loads although "lots" and "4,5" are no numbers, because values are kept as text
        // until they are read as a kind.
        var table = new BaseData("Weapon.txt", "[0]\nDamage=44\n\n[1]\nDamage=lots\nFireRate=4,5");

        Assert.Equal("Weapon.txt, line 5, row [1], column Damage: \"lots\" is not a whole number.", Assert.Throws<TableException>(() => table.GetInt("1", "Damage")).Message);
        Assert.Equal("Weapon.txt, line 6, row [1], column FireRate: \"4,5\" is not a number.", Assert.Throws<TableException>(() => table.GetFloat("1", "FireRate")).Message);
        // A missing column has no line of its own, so the message gives the line of its row's
        // header. A missing row has no line at all.
        Assert.Equal("Weapon.txt, line 1: row [0] has no column Price.", Assert.Throws<TableException>(() => table.GetInt("0", "Price")).Message);
        Assert.Equal("Weapon.txt has no row [7].", Assert.Throws<TableException>(() => table.GetInt("7", "Damage")).Message);
        // An empty text is a valid table of no rows, unlike a missing file.
        Assert.Equal(0, new BaseData("Empty.txt", "").GetDataNum());
    }

    [Fact]
    public void A_missing_file_fails_naming_it_instead_of_reading_as_an_empty_table()
    {
        // This sends the loader to the data folder, where TestTables.Use would have put the
        // tables. Nothing is copied there in this test, so Weapon.txt can't be found.
        BaseData.TestData = true;
        var failure = Assert.Throws<TableException>(() => new WeaponData());
        Assert.Contains(Path.Combine("Datas", "Weapon.txt"), failure.Message);
        Assert.Contains("missing", failure.Message);
    }

    [Fact]
    public void Numbers_read_alike_in_every_culture()
    {
        var before = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so a clone takes the swapped separators. A
        // float.Parse that followed this culture would take the dot for a group separator and read
        // "0.25" as 25.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (comma.NumberFormat.NumberDecimalSeparator, comma.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo.CurrentCulture = comma;
        try
        {
            var table = new BaseData("T.txt", "[0]\nRate=0.25\nCount= -12 ");
            Assert.Equal(0.25f, table.GetFloat("0", "Rate"));
            Assert.Equal(-12, table.GetInt("0", "Count"));
            Assert.Equal(0.25f, "0.25".ParseFloat());
        }
        finally
        {
            // Put back even when an assertion fails, so that the comma culture does not reach code
            // that runs afterwards.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Any_text_either_loads_or_fails_with_a_table_error()
    {
        string[] pieces = ["[", "]", "=", "\n", "\r\n", " ", "0", "1", "Name", "Damage", "4.5", "-", "[0]\n", "[1]\n"];
        Gen.Int[0, pieces.Length - 1].Select(index => pieces[index]).Array[0, 40].Select(string.Concat).Sample(text =>
        {
            BaseData? table = null;
            // A refused text leaves the table null, and the loop below then has no rows to go
            // through.
            AssertClear(() => table = new BaseData("Fuzz.txt", text), text);
            foreach (var row in table?.RowNames ?? [])
            {
                // Random rows often lack these columns or hold words in them, so both the lookup
                // and the conversion get to fail.
                AssertClear(() => table?.GetInt(row, "Damage"), text);
                AssertClear(() => table?.GetFloat(row, "Name"), text);
            }
        });
    }

    /// <summary>
    /// Passes when the read succeeds or fails with a TableException; the input goes into the
    /// message so that a failing case can be repeated.
    /// </summary>
    private static void AssertClear(Action read, string input)
    {
        var failure = Record.Exception(read);
        Assert.True(failure is null or TableException, $"{input} gave {failure}");
    }
}
