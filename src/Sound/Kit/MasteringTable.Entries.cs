// Written by `dotnet run --project tools/SoundKit -- --mastering` from whole renders of the tracks.
// Do not edit: run the kit again when a track or the synth changes (a test tells when).
namespace Vimo.Sound.Kit;

public static partial class MasteringTable
{
    static readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal)
    {
        ["world1_day"] = new("da616090060ed620", new LoopMastering(1282909, 210, 0.0024007356f, 0.5149601f)),
        ["world1_sunset"] = new("8c1a57d754d4f26c", new LoopMastering(1266029, 324, 0.0004953836f, 0.6651913f)),
        ["world1_night"] = new("28199b2a18acf3b9", new LoopMastering(1069091, 222, 0.00016494279f, 0.67462844f)),
        ["world2_day"] = new("57adfbae5f93f4d6", new LoopMastering(1008000, 1088, 0.0016184286f, 0.564386f)),
        ["world2_sunset"] = new("63f07d57a16d81d9", new LoopMastering(884211, 348, 0.00043961356f, 0.6375341f)),
        ["world2_night"] = new("e37e362c07c7d496", new LoopMastering(1120000, 664, 0.00014260144f, 0.6296336f)),
        ["world3_day"] = new("97fb72b899c86834", new LoopMastering(1227130, 516, 0.0024072025f, 0.56647396f)),
        ["world3_sunset"] = new("5f79430ab4acb065", new LoopMastering(1210984, 1011, 0.000500279f, 0.65328526f)),
        ["world3_night"] = new("111a82cd25b4ae17", new LoopMastering(1022609, 254, 0.00016664276f, 0.7008189f)),
        ["world4_day"] = new("34b87a04df333984", new LoopMastering(1058400, 688, 0.0016375124f, 0.51640016f)),
        ["world4_sunset"] = new("5ea5140e83140990", new LoopMastering(928421, 58, 0.0004360799f, 0.6607726f)),
        ["world4_night"] = new("422104210c9917f1", new LoopMastering(1176000, 250, 0.00014208535f, 0.6290269f)),
        ["world5_day"] = new("05f27573edaedd24", new LoopMastering(1282909, 475, 0.0024722377f, 0.5090234f)),
        ["world5_sunset"] = new("6af14c12356c210f", new LoopMastering(1266029, 3, 0.00049051864f, 0.6656704f)),
        ["world5_night"] = new("be04d444a9abf410", new LoopMastering(1069091, 937, 0.00016169387f, 0.6942629f)),
        ["menu"] = new("2892117ae0e088f5", new LoopMastering(1227130, 598, 0.0022526092f, 0.514119f)),
        ["map"] = new("dfb22b7275490b4d", new LoopMastering(756000, 1069, 0.00069636747f, 0.57936376f)),
        ["cave"] = new("3fc3b34f0e9f7230", new LoopMastering(756000, 399, 0.00029411868f, 0.60194546f)),
        ["boss_approach"] = new("a31e4904e079d77e", new LoopMastering(729931, 317, 0.0019963004f, 0.5903145f)),
        ["boss_fight"] = new("9ddb9fb830ac8246", new LoopMastering(814154, 927, 0.0029222486f, 0.5236608f)),
        ["hulk_boss"] = new("4b930cd5de447e51", new LoopMastering(882000, 813, 0.0030521357f, 0.5697578f)),
        ["heroine_theme"] = new("229b9036b06dd32f", new LoopMastering(920348, 26, 0.0002980153f, 0.7190167f)),
        ["finale"] = new("f6b581027e541986", new LoopMastering(661500, 950, 0.0023635987f, 0.6017543f)),
        ["game_won"] = new("a58e90a5c897e827", new LoopMastering(1024258, 409, 0.0023289425f, 0.5210603f)),
        ["level_complete_stinger"] = new("5b7020e818039da8", new OneShotMastering(54023, 54023, 0.0018104423f, -4.293568E-05f, 0.49304932f)),
        ["game_over_jingle"] = new("a3944ea66f8c8d76", new OneShotMastering(72765, 72765, 0.0003088002f, 8.49819E-08f, 0.6970043f)),
    };
}
