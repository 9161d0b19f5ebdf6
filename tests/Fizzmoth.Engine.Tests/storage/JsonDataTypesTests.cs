/*
 * Checks that JsonDataTypes leaves Newtonsoft.Json's handling of tables and binary values as it
 * was. One test compares the wrapped and the bare converters on which types they take, the other
 * sends a record through JSON and back.
 */
using System.Data;
using System.Data.SqlTypes;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Fizzmoth.Engine.Tests;

public sealed class JsonDataTypesTests
{
    [Fact]
    public void The_data_converters_still_take_every_type_that_they_took_and_no_other()
    {
        JsonConverter[] converters = [new BinaryConverter(), new DataSetConverter(), new DataTableConverter()];
        Type[] types =
        [
            typeof(SqlBinary), typeof(SqlBinary?), typeof(DataSet), typeof(DataTable), typeof(Scores), typeof(ScoreSet), typeof(SqlInt32),
            typeof(int), typeof(int?), typeof(string), typeof(byte[]), typeof(List<int>), typeof(Dictionary<string, DataTable>), typeof(Record),
        ];

        // Three converters by fourteen types make 42 comparisons, and a disagreement is listed by
        // converter and type, so a failure names the pair.
        var differing = converters.SelectMany(converter => types
            .Where(type => new JsonDataTypes.OnlyDataTypes(converter).CanConvert(type) != converter.CanConvert(type))
            .Select(type => $"{converter.GetType().Name} {type}"));
        Assert.Empty(differing);
    }

    [Fact]
    public void Tables_and_binary_values_are_written_and_read_as_the_library_writes_them()
    {
        JsonDataTypes.AskOnlyAboutTheirOwn();
        var table = new Scores();
        table.Columns.Add("Level", typeof(int));
        table.Rows.Add(3);
        var record = new Record { Table = table, Binary = new SqlBinary([1, 2, 3]) };

        string written = JsonConvert.SerializeObject(record);
        var read = JsonConvert.DeserializeObject<Record>(written)!;

        // The three bytes become Base64 text and the table an array of row objects.
        Assert.Equal("""{"Table":[{"Level":3}],"Binary":"AQID","Name":"a"}""", written);
        // JSON carries no integer width, so the int column comes back as long.
        Assert.Equal(3L, read.Table!.Rows[0]["Level"]);
        Assert.Equal([1, 2, 3], read.Binary.Value);
    }

    public sealed class Scores : DataTable;

    public sealed class ScoreSet : DataSet;

    public sealed class Record
    {
        public Scores? Table { get; set; }

        public SqlBinary Binary { get; set; }

        public string Name { get; set; } = "a";
    }
}
