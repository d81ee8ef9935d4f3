namespace Quenfold.Game.Shell.NavBar;

/// <summary>The bar's buttons. The league has its own type, so that it is never selected with another button.</summary>
public enum NavBarButtonType
{
    Arena = 0,
    Upgrade = 1,
    Shop = 2,
    NoAds = 3,
    Boss = 4,
    Rank = 5,
    Home = 6,
    Leaderboard = 7,
}
