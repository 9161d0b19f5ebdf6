using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fizzmoth.Engine;

/// <summary>
/// The first use of a library loads its code and its native part and fills its caches, and the start of the game is made of such
/// first uses, one after another on the main thread: the saved game's SQLite, the settings' JSON, the keys' randomness. A host
/// calls <see cref="Start"/> first of all, and these are used once on other cores, each on data of its own, while the main thread
/// does the rest, so that the game's own first use finds them ready. They touch nothing of the game's.
/// </summary>
public static class FirstUses
{
    public static void Start()
    {
        Task.Run(Sqlite);
        Task.Run(Json);
        Task.Run(Net);
    }

    static void Sqlite() => Quietly(() =>
    {
        var address = new SqliteConnectionStringBuilder { DataSource = ":memory:", Pooling = false, DefaultTimeout = 1 };
        using var connection = new SqliteConnection(address.ToString());
        connection.Open();
        using (var check = connection.CreateCommand())
        {
            check.CommandText = "PRAGMA quick_check(1)";
            check.ExecuteScalar();
            check.CommandText = "CREATE TABLE sample (key TEXT PRIMARY KEY, value)";
            check.ExecuteNonQuery();
        }

        using (var transaction = connection.BeginTransaction())
        {
            using var insert = connection.CreateCommand();
            insert.CommandText = "INSERT OR REPLACE INTO sample VALUES ($key, $value)";
            insert.Parameters.AddWithValue("$key", "key");
            insert.Parameters.AddWithValue("$value", 1L);
            insert.ExecuteNonQuery();
            transaction.Commit();
        }

        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, value FROM sample";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            _ = (reader.GetString(0), reader.GetValue(1));
        }
    });

    static void Json() => Quietly(() =>
    {
        const string text = """{"Number":1,"Name":"a","Kind":"Second","Names":["b"],"Counts":{"c":2},"When":"2020-01-01T00:00:00Z"}""";
        var sample = JObject.Parse(text).ToObject<Sample>()!;
        string written = JsonConvert.SerializeObject(sample, new JsonSerializerSettings { NullValueHandling = NullValueHandling.Ignore });
        JsonConvert.DeserializeObject<Sample>(written);
    });

    static void Net() => Quietly(() =>
    {
        RandomNumberGenerator.GetBytes(16);
        _ = new Uri("http://127.0.0.1:1/sample?a=b");
    });

    static void Quietly(Action use)
    {
        try
        {
            use();
        }
        catch (Exception)
        {
            // The game uses the library itself later, and reports there what fails.
        }
    }

    enum Kind
    {
        First,
        Second,
    }

    sealed class Sample
    {
        public int Number { get; set; }

        public string? Name { get; set; }

        public Kind Kind { get; set; }

        public List<string> Names { get; set; } = [];

        public Dictionary<string, int> Counts { get; set; } = [];

        public DateTime When { get; set; }
    }
}
