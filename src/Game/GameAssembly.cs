namespace Vimo.Game; internal static class GameAssembly { }
