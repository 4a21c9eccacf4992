namespace Vimo.ArtKit.Characters;

/// <summary>
/// Vimo's parts as fills of palette keys, facing right, without outlines: the rig outlines each
/// part on its own, so a part in front keeps a 1 px line against the parts behind it.
/// Steel 2-5/w, face s/S with k eyes and E cheeks, plume r/R/e/E, tunic B/c/C, belt n/N/y, boots n/N/m.
/// </summary>
public static class HeroParts
{
    // ---- Helmet: 12 x 10. The face opening (columns 4-10, rows 4-8) is swapped per expression.
    static readonly string[] HelmetShell =
    [
        "...555544...",
        ".5ww5554443.",
        "55w555544443",
        "555422222222",
        "4443.......3",
        "4443.......3",
        "4433.......3",
        "4433.......3",
        "4332.......2",
        ".3322222222.",
    ];

    public const int FaceX = 4, FaceY = 4;

    public static readonly string[] FaceOpen = ["SSSSSSS", "ssksskS", "ssksskS", "sEssssE", "SSSSSSt"];
    public static readonly string[] FaceBlink = ["SSSSSSS", "sssssSS", "skksskk", "sEssssE", "SSSSSSt"];
    public static readonly string[] FaceHappy = ["SSSSSSS", "ssksskS", "sEssssE", "sssrrsS", "SSSSSSt"];
    public static readonly string[] FaceShock = ["SSSSSSS", "skkskkS", "skkskkS", "sssssss", "SSSkSSt"];
    public static readonly string[] FaceStrain = ["SSSSSSS", "skssksS", "sskssks", "sEssssE", "SSkkkSt"];
    public static readonly string[] FaceDead = ["SSSSSSS", "ksksksk", "sksssks", "ksksksk", "SSSSSSt"];

    public static string[] Helmet(string[] face)
    {
        var rows = (string[])HelmetShell.Clone();
        for (int j = 0; j < face.Length; j++)
        {
            var r = rows[FaceY + j].ToCharArray();
            for (int i = 0; i < face[j].Length; i++) r[FaceX + i] = face[j][i];
            rows[FaceY + j] = new string(r);
        }
        return rows;
    }

    // ---- Plume: 7 x 5; its foot (bottom rows, columns 3-5) tucks under the helmet's dome.
    public static readonly string[] PlumeRest =
    [
        "..eEEe.",
        ".eRRRRe",
        "eRRr.Rr",
        "Rr...rr",
        ".....rr",
    ];

    /// <summary>The tip sags a pixel after a bob.</summary>
    public static readonly string[] PlumeDroop =
    [
        ".......",
        "..eEEe.",
        ".eRRRRe",
        "eRr..Rr",
        "Rr...rr",
    ];

    /// <summary>Streaming back when he runs or rises.</summary>
    public static readonly string[] PlumeWind =
    [
        ".......",
        "..eeEe.",
        "eRRRRRe",
        ".Rrr.rr",
        ".....rr",
    ];

    public static readonly string[] PlumeWind2 =
    [
        ".......",
        ".......",
        "eeeEEe.",
        "RRRRRrr",
        ".....rr",
    ];

    /// <summary>Straight up: the fall, a jolt.</summary>
    public static readonly string[] PlumeUp =
    [
        "....eE.",
        "....Re.",
        "...eRe.",
        "...Rrr.",
        "....rr.",
    ];

    /// <summary>Every strand on end after the lightning.</summary>
    public static readonly string[] PlumeFrizz =
    [
        "..E.e.E",
        "...eRe.",
        "..e.Re.",
        "...Rrr.",
        "....rr.",
    ];

    // ---- Tunic with belt: 8 wide, hangs from the chin. Light from the left.
    public static readonly string[] Tunic =
    [
        "cCCCcccB",
        "cCcccccB",
        "nNNyNNNn",
        "cCccccBB",
    ];

    /// <summary>Landing or crouching: one row shorter, a pixel wider each side.</summary>
    public static readonly string[] TunicSquash =
    [
        "ccCCCccccB",
        "nNNNyNNNNn",
        "cCcccccBBB",
    ];

    /// <summary>Take-off: one row taller, a pixel narrower.</summary>
    public static readonly string[] TunicStretch =
    [
        "cCCcccB",
        "cCccccB",
        "cCccccB",
        "nNNyNNn",
        "cCcccBB",
    ];

    // ---- Arms: sleeve and hand. Hanging arms are 2 wide; the others are drawn per pose.
    public static readonly string[] ArmDown = ["cc", "cB", "SS"];
    public static readonly string[] ArmBackDown = ["BB", "BB", "tt"];
    /// <summary>Swung forward (run, throw follow-through).</summary>
    public static readonly string[] ArmForward = ["ccc.", ".cBS", "...S"];
    public static readonly string[] ArmBackForward = ["BBB.", ".BBt", "...t"];
    /// <summary>Swung back.</summary>
    public static readonly string[] ArmBack = [".cc", "cB.", "S.."];
    public static readonly string[] ArmBackBack = [".BB", "BB.", "t.."];
    /// <summary>Raised straight up (cheer, jump).</summary>
    public static readonly string[] ArmUp = ["SS", "cc", "cB", "cB"];
    public static readonly string[] ArmBackUp = ["tt", "BB", "BB", "BB"];
    /// <summary>Flung out level (throw release, flail).</summary>
    public static readonly string[] ArmOut = ["cccSS", "cBB.."];
    public static readonly string[] ArmBackOut = ["tBBB", ".BBB"];
    /// <summary>Cocked behind the head to throw.</summary>
    public static readonly string[] ArmCocked = ["SS..", "Sc..", ".cc.", "..cc"];

    // ---- Legs: thigh and boot; the toe points right.
    public static readonly string[] LegStand = ["NN.", "mm.", "mmm"];
    public static readonly string[] LegBackStand = ["nn.", "NN.", "NNN"];
    /// <summary>Stepping forward: the boot reaches out.</summary>
    public static readonly string[] LegStride = ["NN..", ".mm.", ".mmm"];
    public static readonly string[] LegBackStride = ["NN..", ".NN.", ".NNN"];
    /// <summary>Pushing off behind.</summary>
    public static readonly string[] LegPush = [".NN", "mm.", "m.."];
    public static readonly string[] LegBackPush = [".nn", "NN.", "N.."];
    /// <summary>Knee lifted (passing pose, jump tuck).</summary>
    public static readonly string[] LegLift = ["NNm", "mmm"];
    public static readonly string[] LegBackLift = ["nnN", "NNN"];
    /// <summary>Hanging straight (fall, stretch).</summary>
    public static readonly string[] LegDangle = ["NN", "mm", "mm", "mm"];
    public static readonly string[] LegBackDangle = ["nn", "NN", "NN", "NN"];
}
