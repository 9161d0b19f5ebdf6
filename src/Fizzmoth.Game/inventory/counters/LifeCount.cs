namespace Fizzmoth.Game.Inventory;

/// <summary>The number of lives, or the sign of infinite life, looked up on every step.</summary>
public sealed class LifeCount : Component
{
    public QuibText? lifecount;
    public SceneObject? infiniteImg;

    (bool Infinite, int Lives)? shown;

    protected override void OnUpdate()
    {
        var now = (Infinite: ItemManager.Instance.HasInfiniteLife, Lives: ItemManager.Instance.GetLife());
        if (now != shown)
        {
            shown = now;
            infiniteImg.SetActive(now.Infinite);
            lifecount?.Set(now.Infinite ? "" : $"{now.Lives}");
        }
    }
}
