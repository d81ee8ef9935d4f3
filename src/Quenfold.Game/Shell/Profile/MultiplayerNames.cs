/*
 * Supplies made-up player names from one fixed table, built once and offered read-only through
 * All. Generate draws one entry by index from the current application's random source, and
 * PlayerProfilePanel.OnResetName puts the result straight into the name field and the player data.
 * Nothing is remembered between draws, so the same name can come up twice running. Because entries
 * are found by position, inserting, removing or moving one changes which name a given random
 * number yields.
 */
using Quenfold.Engine;

namespace Quenfold.Game.Shell.Profile;

/// <summary>
/// Made-up gamer tags, for a name drawn at random and for the players the league invents: words of many languages
/// in Latin letters, none of them a real person.
/// </summary>
public static class MultiplayerNames
{
    /// <summary>All 220 names, in a fixed order.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        "ShadowStriker", "BlazeHunter", "NightWolf", "IronFist", "StormRider", "GhostWarrior", "FlameKnight", "SwiftBlade", "ThunderFury", "DarkPhoenix",
        "ChevalierNoir", "RapideEclair", "LoupSombre", "FlecheDoree", "OmbreFurtive", "TempeteRouge", "GriffeDeFer", "EtoileFilante", "RenardRuse", "BriseLames",
        "LoboSolitario", "FuegoEterno", "GuerreroOscuro", "TormentaFeroz", "AguilaVeloz", "EspadaRota", "CazadorNocturno", "ToroBravo", "SombraLunar", "RayoDorado",
        "EisenWolf", "SturmKrieger", "DunkelJaeger", "FeuerFalke", "BlitzRitter", "NebelGeist", "StahlFaust", "WolkenBrecher", "SchattenTanz", "DonnerHall",
        "LoboDaNoite", "GuerreiroBravo", "FogoSelvagem", "TrovaoAzul", "EspadaDeOuro", "FalcaoVeloz", "SombraFria", "LeaoDourado", "RaioDaManha", "VentoNorte",
        "KageMusha", "Gen'eiKemono", "KazeNoKen", "YamiKitsune", "RaijinBlade", "HonooTora", "TsukiKage", "KuroiOokami", "HayabusaZero", "SakuraNinja",
        "BaramGeom", "HoRangi", "NaegulBul", "ByeolBit", "CheonDung", "Geomeun", "YongSarang", "SeulgiWind", "MaeHawk", "HaneulStar",
        "SeryyVolk", "TemnyRytsar", "OgnennyShtorm", "BystryMech", "ZheleznyKulak", "LedyanoyVeter", "NochnoyOkhotnik", "GromoBoy", "ZolotoyOrel", "MedvedGora",
        "Kaala_Bhediya", "AgniYoddha", "TufaniSher", "VeerBaaz", "ChandraTeer", "BijliBaan", "SooryaVeer", "PawanPutra", "GarudaPankh", "NeelaSagar",
        "YildirimAvcisi", "KaraKurt", "DemirYumruk", "AtesKartal", "FirtinaSuvari", "GolgeSavasci", "BozKurtlar", "CelikKalkan", "YelDevi", "AyIsigi",
        "HeiAnQiShi", "LongXiaoFeng", "TianLeiJian", "HuoFengHuang", "BaiHuWang", "YunZhongHe", "ShanDianLang", "JinGangQuan", "FengYunHui", "YueYingDao",
        "LupoSolitario", "FulmineRosso", "CavaliereNero", "TempestaDoro", "SpadaVeloce", "OmbraLesta", "FalcoReale", "LeoneDiFuoco", "VentoDelSud", "FrecciaAzzurra",
        "CrimsonViper", "FrostByte", "SilentArrow", "EmberFox", "MossyGolem", "RustyHelm", "LuckyClover", "WildComet", "GrimLantern", "JollyRaven",
        "BraveOtter", "NobleStag", "MistyHeron", "ThornyBramble", "GoldenAcorn", "SilverQuill", "CopperKettle", "PebbleKnight", "MapleWarden", "CinderPaw",
        "RuneWeaver", "StarForge", "MoonHowler", "SunChaser", "TideBreaker", "StoneHeart", "BrightShield", "QuickSilver", "ObsidianEdge", "VelvetStorm",
        "PixelPaladin", "TurboTurtle", "CosmicBadger", "NovaSprout", "ZephyrDash", "BlizzardBeak", "MagmaMole", "CanyonEcho", "GlacierGrin", "HollowOak",
        "PapillonBleu", "CoeurVaillant", "DragonDeBrume", "FauconPerdu", "OursPolaire", "MiroirBrise", "PlumeNoire", "SoleilCouchant", "VentFou", "LionDesSables",
        "EstrellaFugaz", "HalconNegro", "PumaPlateado", "VientoDelSur", "LunaRoja", "ColmilloFiero", "RocaFirme", "CometaAzul", "JaguarVeloz", "NieveEterna",
        "FrostRitter", "GoldAdler", "WindSpeer", "EisBaer", "FunkenFlug", "SilberMond", "WaldLaeufer", "SternenStaub", "BergKoenig", "NachtEule",
        "OnaMagica", "TigreDeAco", "RubiSelvagem", "CorvoNegro", "PedraLunar", "OndaGigante", "RosaDosVentos", "BoitataFogo", "CanelaFina", "EstrelaGuia",
        "ShiroUsagi", "AoiRyuu", "KinNoTora", "HoshiNoYume", "TetsuKaze", "MizuDragon", "YukiHime", "KumoRider", "IkazuchiFang", "NekoSamurai",
        "DuneStrider", "EchoVanguard", "FableSmith", "HarborLight", "IvoryTusk", "JadeMantis", "KiteRunner", "LichenKnight", "MarbleOwl",
        "NottolaTempesta",
    ];

    /// <summary>
    /// The bounds follow the table's length, so names can be added or removed without touching this
    /// line. With 220 entries the valid indexes are 0 to 219: a draw of 0 gives ShadowStriker and
    /// 219 gives NottolaTempesta. The draw relies on Range leaving out its upper bound, as index
    /// 220 would throw, and on the table holding at least one name. The random source is looked up
    /// at each call, so an application must be current by then.
    /// </summary>
    public static string Generate() => All[Application.Current.Random.Range(0, All.Count)];
}
