namespace Fizzmoth.Game.Play;

/// <summary>Now and then sends one of the unlocked creatures along the back of the stage.</summary>
public sealed class AnimalWalk : Component
{
    /// <summary>Shortens the waits.</summary>
    public bool isTest;

    public AnimalAnimator? animal;

    PathMover animalMover = null!;
    List<AnimalAnimator> unlockedAnims = [];
    AnimalAnimator[] myAnimals = [];
    bool isStraight;
    bool isGameOver;

    // Kept, as the calls' timers are, so that a walk allocates nothing after the first.
    Action? showAnimal;
    Action? walkOn;

    public float AnimalRepeatRate() => isTest ? Rng.Effects.Range(18f, 22f) : Rng.Effects.Range(40f, 60f);

    public void LeftCorner() => animalMover.Owner.Active = isStraight;

    public void RightCorner() => animalMover.Owner.Active = !isStraight;

    public void PauseAnim(float delay)
    {
        animalMover.Pause();
        animal?.StopAnim();
        CallLater(nameof(WalkOn), delay, walkOn ??= WalkOn);
    }

    public void GameOver() => isGameOver = true;

    protected override void OnCreate()
    {
        animalMover = GetInChildren<PathMover>(true)!;
        myAnimals = [.. Owner.GetAllInChildren<AnimalAnimator>(true)];
    }

    protected override void OnEnable()
    {
        Array.ForEach(myAnimals, creature => creature.Owner.Active = false);
        unlockedAnims = [.. myAnimals.Where(creature => UnlockManager.Instance.IsUnlocked(creature.me))];
        if (!QuibSetting.Instance.userSetting.animalOn || unlockedAnims.Count == 0)
        {
            Owner.Active = false;
            return;
        }

        // The stage is moved on tall screens.
        Transform.LocalPosition = new Vector2(0, QuibUILib.GAMEPLAY_ERRORY);
        SetAnimalForLevel();
        CallLater(nameof(ShowAnimal), isTest ? 1 : Rng.Effects.Range(7f, 12f), showAnimal ??= ShowAnimal);
    }

    protected override void OnDisable()
    {
        Tween.Cancel(Owner);
        CancelCalls();
        animalMover.Stop();
    }

    void WalkOn()
    {
        animal?.StartAnim();
        animalMover.Resume();
    }

    void SetAnimalForLevel()
    {
        var introduced = UnlockManager.Instance.ToUnlockAnimal(GlobalData.GetCurrentLevel(), false);
        animal = unlockedAnims.Find(creature => creature.me == introduced) ?? animal ?? Rng.Effects.Pick(unlockedAnims);
    }

    void EnableAnimal(AnimalAnimator? toShow)
    {
        unlockedAnims.ForEach(creature => creature.Owner.Active = false);
        toShow.SetActive(true);
        toShow?.StartAnim();
    }

    void ShowAnimal()
    {
        if (isGameOver)
        {
            return;
        }

        isStraight = QuibRandom.getRandomBool();
        animalMover.Reverse = !isStraight;
        animalMover.Transform.LocalScale = new Vector2(isStraight ? -1 : 1, 1);

        // Its first corner shows the mover, and a creature takes no orders while it is hidden.
        animalMover.Start();
        EnableAnimal(animal);
        CallLater(nameof(ShowAnimal), AnimalRepeatRate(), showAnimal ??= ShowAnimal);
    }
}
