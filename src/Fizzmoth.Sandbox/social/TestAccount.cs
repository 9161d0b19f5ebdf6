namespace Fizzmoth.Sandbox;

/// <summary>One of the made-up people whom a player can be, on the social network and in the game services. All are friends.</summary>
public sealed record TestAccount(string Id, string Name, SocialGender Gender)
{
    public static IReadOnlyList<TestAccount> All { get; } =
    [
        new("1001", "Ada Reed", SocialGender.Female),
        new("1002", "Milo Brass", SocialGender.Male),
        new("1003", "Juno Bell", SocialGender.Female),
        new("1004", "Otis Drum", SocialGender.Male),
    ];

    public string FirstName => Name.Split(' ')[0];

    public string Email => $"{FirstName.ToLowerInvariant()}@fizzmoth.example";

    public IEnumerable<TestAccount> Friends => All.Where(other => other != this);

    public byte[] Png => Content.ReadBytes($"server/people/{Id}.png");

    public Sprite Portrait => Art.Get($"phone/people/{Id}");

    public static TestAccount? Find(string? id) => All.FirstOrDefault(account => account.Id == id);

    public SheetRow Row(Action? picked = null) => new(Name) { Picture = Portrait, Picked = picked };
}
