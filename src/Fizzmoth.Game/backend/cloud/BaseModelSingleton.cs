namespace Fizzmoth.Game.Backend;

/// <summary>A record of which the device keeps one copy, under the name of its class.</summary>
public abstract class BaseModelSingleton : BaseModel
{
    public string GetKey() => GetType().Name;

    public bool HasLocal() => Prefs.HasKey(GetKey());

    public void DeleteLocal() => Prefs.DeleteKey(GetKey());

    public void SaveLocal() => Prefs.SetString(GetKey(), QuibJsonConvert.Serialize(this));

    public bool LoadLocal()
    {
        if (!HasLocal())
        {
            return false;
        }

        QuibJsonConvert.PopulateObject(Prefs.GetString(GetKey()), this);
        return true;
    }
}
