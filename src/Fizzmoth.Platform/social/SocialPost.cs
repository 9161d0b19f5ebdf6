namespace Fizzmoth.Platform;

/// <summary>A link with the words and the picture that go with it on a feed.</summary>
public sealed record SocialPost(string Link, string Title, string Text, Uri? Picture);
