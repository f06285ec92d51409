namespace Cluckdown.Game.Mission;

/// <summary>The stars a won mission earns by the time left when it was won.</summary>
public static class StarRating
{
    public const float ThreeStars = 80f;
    public const float TwoStars = 40f;

    /// <summary>3 with 80 s or more left, 2 with 40 s or more, otherwise 1.</summary>
    public static int For(float timeLeft) => timeLeft >= ThreeStars ? 3 : timeLeft >= TwoStars ? 2 : 1;
}
