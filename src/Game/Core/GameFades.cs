using Vimo.Engine.Effects;

namespace Vimo.Game.Core;

/// <summary>
/// The game's three fades. Every load: 0.288 s to black with the volume down by 0.8 and the picture breaking
/// into coarser blocks. Every new scene: 0.16 s back, a frame after it starts, ending clear at full volume.
/// The fade-out (an end screen's last moment): 0.16 s to black on the effect fetched last.
/// </summary>
public static class GameFades
{
    public static readonly FadeSequence ToBlackForLoad = new("load", 0.036f, startAlpha: 0f, startBlocks: 468f,
    [
        new(Volume: -0.2f, AddBlocks: -96f, Alpha: 0.2f),
        new(Volume: -0.2f, Blocks: 276f),
        new(Alpha: 0.4f),
        new(Volume: -0.2f, Blocks: 180f),
        new(Alpha: 0.6f),
        new(Volume: -0.2f, Blocks: 84f),
        new(Alpha: 0.8f),
        new(Alpha: 1f),
    ]);

    public static readonly FadeSequence In = new("in", 0.02f, startAlpha: 1f, startBlocks: 0f,
    [
        new(Volume: 0.2f, AddBlocks: 64f, Alpha: 0.8f),
        new(Volume: 0.2f, Blocks: 128f),
        new(Alpha: 0.6f),
        new(Volume: 0.2f, Blocks: 192f),
        new(Alpha: 0.4f),
        new(Volume: 0.2f, Blocks: 256f),
        new(Alpha: 0.2f),
        new(Volume: 0.2f, Blocks: 320f),
        new(Alpha: 0f, Wait: false),
    ], waitsAFrameFirst: true, endsClear: true);

    public static readonly FadeSequence Out = new("out", 0.02f, startAlpha: 0f, startBlocks: 480f,
    [
        new(Volume: -0.2f, AddBlocks: -64f, Alpha: 0.2f),
        new(Volume: -0.2f, Blocks: 352f),
        new(Alpha: 0.4f),
        new(Volume: -0.2f, Blocks: 288f),
        new(Alpha: 0.6f),
        new(Volume: -0.2f, Blocks: 224f),
        new(Alpha: 0.8f),
        new(Volume: -0.2f, Blocks: 160f),
        new(Alpha: 1f, Wait: false),
    ], fetchesEffect: false);
}
