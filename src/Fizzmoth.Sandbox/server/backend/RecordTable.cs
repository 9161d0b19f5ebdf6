using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fizzmoth.Sandbox.Server;

/// <summary>A table of JSON records, by game and id.</summary>
/// <param name="table">One of the schema's names, never a caller's text.</param>
sealed class RecordTable(BackendDatabase database, string table)
{
    public JObject? Find(string game, string id) => database
        .Query($"SELECT json FROM {table} WHERE game = $0 AND id = $1", row => RequestBody.Parse(row.GetString(0)), game, id)
        .SingleOrDefault();

    public void Put(string game, string id, JObject record) =>
        database.Execute($"INSERT OR REPLACE INTO {table} VALUES ($0, $1, $2)", game, id, record.ToString(Formatting.None));
}
