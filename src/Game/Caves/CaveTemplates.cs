/*
 * Builds and registers the templates for cave doors, breakable hiding places, treasure boxes, coin
 * spots and pickups. Register runs the builders once; the loops and sprites they fetch up front
 * are reused by later copies, while the lambdas add colliders, sounds and behaviours as a copy is
 * built. Templates reach one another in two ways. Some are passed in as arguments and so must be
 * created first, like the opened entrance, the flag and the wow text; others are looked up through
 * Registered during a build, which gives null for an unknown name.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Audio;
using Vimo.Engine.Particles;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Caves;

/// <summary>
/// What maps place for the secrets: cave doors and the opened entrance with its flag, hidden treasures (a cracked
/// wall or a loose block), treasure boxes and the opened box, secret coin spots, the four artefacts, the apple,
/// the cave's camera start. Templates of other features (coins, weapons, the stomp dust) are looked up by name
/// when a copy is built, so this folder needs none of theirs.
/// </summary>
public static class CaveTemplates
{
    public const string Sheet = "secrets";

    public const string Entrance = "CaveEntrance", EntranceOpen = "CaveEntranceOpen", DoneMarker = "CaveDone";
    public const string EnterTrigger = "BonusLevelEnter", Exit = "BonusLevelExit", InnerExit = "BonusXExit";
    public const string CrackedWall = "HiddenTreasure", LooseBlock = "LooseBlock";
    /// <summary>
    /// Taken from TrackingTemplates so that both places use one string for the opened box.
    /// </summary>
    public const string Box = "TreasureBox", OpenedBox = TrackingTemplates.OpenedBoxName;
    public const string Spot = "SecretCoinSpot", Hole = "GroundHole";
    public const string Wow = "WowText", AppleName = "Apple", CameraStart = "CavesCam";
    public const string LadyHolder = "GoldenLadyHolder";
    public const string Rubble = "CaveRubble", Glitter = "TreasureGlitter";

    /// <summary>
    /// Register makes one template per name. Apart from "GoldenLady" a name has to begin with
    /// "Holy", because Artefact derives the clip from what follows those four letters.
    /// </summary>
    public static readonly string[] Artefacts = ["HolyGrail", "HolyCross", "HolyCrown", "GoldenLady"];

    /// <summary>Goodies by index from 5 (coins, big coins, lives, hearts); 0–4 are the weapon pickups.</summary>
    static readonly string[] treasureTable =
    [
        "Coin", "Coin", "CoinBig", "Coin", "CoinBig", "ExtraLife", "Coin", "CoinBig",
        "ExtraHealth", "ExtraHealth", "ExtraHealth", "ExtraHealth", "ExtraLife", "ExtraHealth", "CoinBig",
    ];

    /// <summary>
    /// Higher orders are drawn in front. Breakable walls use 4 to cover decoration at 3, boxes use
    /// 14 to stay behind pickups at 15, and the wow text uses 31 to appear over them.
    /// </summary>
    const int DecorOrder = 3, ItemOrder = 15, EffectOrder = 30;
    static readonly Color Gold = new(0xff, 0xd8, 0x4a), Dust = new(0xa0, 0x86, 0x6a);

    public static void Register(TemplateRegistry templates)
    {
        // Kept in variables because CaveEntrance takes both as arguments; they are also registered
        // so that they can be found by name.
        Template open = Decor(EntranceOpen, "cave_entrance_open");
        Template done = Decor(DoneMarker, "cave_done");
        templates.Register(EntranceOpen, open);
        templates.Register(DoneMarker, done);
        templates.Register(Entrance, CaveEntrance(open, done));
        templates.Register(EnterTrigger, Enter());
        templates.Register(Exit, CaveExit(Exit, go => go.AddComponent<BonusLevelExit>()));
        templates.Register(InnerExit, CaveExit(InnerExit, go => go.AddComponent<BonusXExit>()));
        templates.Register(Rubble, Burst(Rubble, 24, 2f, 5f, 0.9f, 2f, Dust));
        templates.Register(Glitter, Burst(Glitter, 30, 2f, 5f, 1f, 0.6f, Gold));
        templates.Register(CrackedWall, Breakable(CrackedWall, "cracked_wall", new Vector2(1f, 2f)));
        templates.Register(LooseBlock, Breakable(LooseBlock, "loose_block", new Vector2(1f, 1f)));
        Template opened = Opened();
        templates.Register(OpenedBox, opened);
        templates.Register(Box, TreasureBox());
        templates.Register(Hole, Decor(Hole, "ground_hole"));
        Template wow = WowText();
        templates.Register(Wow, wow);
        templates.Register(Spot, SecretSpot(wow));
        for (int i = 0; i < Artefacts.Length; i++) templates.Register(Artefacts[i], Artefact(Artefacts[i], wow));
        // The holder gets a golden lady template of its own, separate from the one registered in
        // the loop above, so it needs no lookup by name.
        templates.Register(LadyHolder, GoldenLadyHolder(Artefact("GoldenLady", wow)));
        templates.Register(AppleName, TheApple());
        templates.Register(CameraStart, new Template(CameraStart, go => go.AddComponent<CavesCam>()));
    }

    /// <summary>
    /// Reads the registry of the running engine, not the one passed to Register, which is why the
    /// calls sit inside build lambdas. An unknown name gives null, so a missing effect leaves a
    /// field empty instead of stopping the build.
    /// </summary>
    static Template? Registered(string className) =>
        EngineRuntime.Current.Templates.TryGet(className, out var template) ? template : null;

    /// <summary>
    /// Decoration is a looping picture with no collider, so the hero walks straight past it.
    /// </summary>
    static Template Decor(string name, string clip)
    {
        var look = TemplateArt.Loop(Sheet, clip);
        return new Template(name, go => TemplateArt.Animated(go, look, DecorOrder));
    }

    /// <summary>
    /// The cave mouth a level's "CaveSpot" turns into. Walking up to it rumbles; dust trickles from its arch.
    /// Back from the cave it gives way to the opened mouth and the flag.
    /// </summary>
    public static Template CaveEntrance(Template open, Template done)
    {
        var look = TemplateArt.Loop(Sheet, "cave_entrance");
        return new Template(Entrance, go =>
        {
            TemplateArt.Animated(go, look, DecorOrder);
            var entrance = go.AddComponent<CaveEntranceAfterBonus>();
            entrance.openEntrance = open;
            entrance.textOnceDone = done;
            var rumble = TemplateArt.Sound(go, "cave_rumble");
            var area = go.AddComponent<BoxCollider2D>();
            area.isTrigger = true;
            // Four wide and two high with its centre raised by 1, so it reaches 2 to either side
            // of the mouth and from the floor up to 2. That is wider than the 1-wide entry
            // trigger, so the rumble starts before the hero goes in.
            area.size = new Vector2(4f, 2f);
            area.offset = new Vector2(0f, 1f);
            go.layer = GameLayers.Triggers;
            // CaveBreakSound plays this source when something enters the area. It relies on the
            // trigger box being on the same object.
            go.AddComponent<CaveBreakSound>().caveBreakSound = rumble;
            var quiet = go.AddComponent<DontPlayCaveSound>();
            quiet.theParticles = [CaveDust(go)];
        });
    }

    /// <summary>
    /// Makes the dust a child of the entrance, 1.7 above its base, so it disappears with the
    /// entrance when that gives way to the opened one.
    /// </summary>
    static ParticleSystem CaveDust(GameObject entrance)
    {
        var go = new GameObject("CaveDust");
        go.transform.SetParent(entrance.transform, false);
        go.transform.localPosition = new Vector3(0f, 1.7f, 0f);
        var fx = go.AddComponent<ParticleSystem>();
        fx.looping = true;
        fx.duration = 1f;
        fx.emissionRate = 3f;
        // A cap with room to spare: 3 particles a second living at most 1.4 seconds makes about 4
        // at a time.
        fx.maxParticles = 12;
        fx.startSpeedMin = 0.1f;
        fx.startSpeedMax = 0.4f;
        fx.lifetimeMin = 0.8f;
        fx.lifetimeMax = 1.4f;
        fx.direction = 270f;
        fx.coneAngle = 40f;
        fx.gravityModifier = 0.1f;
        // One pixel of the sprite art, expressed in world units.
        fx.startSize = 1f / Sprite.PixelsPerUnit;
        fx.startColor = Dust;
        // Keeps the red, green and blue of the start colour and lowers just the alpha to 0, so the
        // dust fades out without changing its hue.
        fx.endColor = new Color(Dust.R, Dust.G, Dust.B, (byte)0);
        fx.sortingOrder = DecorOrder + 1;
        return fx;
    }

    /// <summary>
    /// One template serves both kinds of entrance. Left unset, "bonusLevelX" is false and
    /// BonusLevelEnter starts the trip to the level's own cave; the map sets it to true for the
    /// inner entrance, which BonusLevelEnter checks in Start as well as on contact.
    /// </summary>
    static Template Enter() => new Template(EnterTrigger, go =>
        {
            go.layer = GameLayers.Triggers;
            Area(go, new Vector2(1f, 2f));
            go.AddComponent<BonusLevelEnter>();
        })
        .Accepts<bool>("bonusLevelX", (go, v) => go.GetComponent<BonusLevelEnter>()!.bonusLevelX = v);

    /// <summary>
    /// Both exits share this look and trigger. The door callback adds the component that decides
    /// where the hero goes, so an exit built without one would be a mere picture.
    /// </summary>
    static Template CaveExit(string name, Action<GameObject> door)
    {
        var look = TemplateArt.Loop(Sheet, "cave_exit");
        return new Template(name, go =>
        {
            go.layer = GameLayers.Triggers;
            TemplateArt.Animated(go, look, DecorOrder);
            // As tall as the doorway and more: a hero jumping through it still goes out.
            Area(go, new Vector2(1.2f, 4.5f));
            door(go);
        });
    }

    /// <summary>
    /// Adds a trigger box that stands on the origin: a height of 2 gives an offset of 1, so it
    /// covers 0 to 2. The collider is returned because some callers move it afterwards.
    /// </summary>
    static BoxCollider2D Area(GameObject go, Vector2 size)
    {
        var area = go.AddComponent<BoxCollider2D>();
        area.isTrigger = true;
        area.size = size;
        area.offset = new Vector2(0f, size.Y / 2f);
        return area;
    }

    /// <summary>A cracked wall or loose block: shots from close by break it into its treasure (a big coin unless the map names another).</summary>
    static Template Breakable(string name, string clip, Vector2 size)
    {
        var look = TemplateArt.Loop(Sheet, clip);
        return new Template(name, go =>
            {
                TemplateArt.Animated(go, look, DecorOrder + 1);
                Area(go, size);
                var treasure = go.AddComponent<HiddenTreasure>();
                // Default number of hits, which a map can change with "myHealth".
                treasure.myHealth = 3;
                // The default may be null if no big coin is registered. A name given by the map is
                // treated more strictly: an unknown one throws, so a misspelt treasure is noticed
                // when the level is built.
                treasure.hiddenTreasureToSpawn = Registered("CoinBig");
                treasure.particlesToSpawn = Registered(Rubble);
                treasure.hitParticles = Registered("HitSpark");
                var centre = new GameObject("SpawnPoint");
                centre.transform.SetParent(go.transform, false);
                // Half the height is the middle of the block, since its origin is at the base: 1
                // up for the cracked wall, 0.5 for the loose block.
                centre.transform.localPosition = new Vector3(0f, size.Y / 2f, 0f);
                treasure.spawnTransform = centre.transform;
                treasure.hitSound = ChildSound(go, "brick_hit");
                treasure.openSound = ChildSound(go, "wall_break");
                go.AddComponent<ObjectLifeTracker>();
            })
            .Accepts<int>("myHealth", (go, v) => go.GetComponent<HiddenTreasure>()!.myHealth = v)
            .Accepts<string>("treasure", (go, v) => go.GetComponent<HiddenTreasure>()!.hiddenTreasureToSpawn =
                Registered(v) ?? throw new InvalidOperationException($"{go.name}: no template \"{v}\" to hide"));
    }

    // Sounds of things that remove themselves sit on a child, so they can be let go and play on.
    static AudioSource ChildSound(GameObject owner, string clip)
    {
        // Sits at the owner's origin and carries the clip's name, which makes it easy to recognise
        // among the children.
        var go = new GameObject(clip);
        go.transform.SetParent(owner.transform, false);
        return TemplateArt.Sound(go, clip);
    }

    static Template TreasureBox()
    {
        var atlas = AtlasLibrary.Current.Get(Sheet);
        // The closed picture goes on the renderer now, and the open one is handed to the
        // controller to show later.
        Sprite closed = atlas.GetSprite("treasure_box"), open = atlas.GetSprite("treasure_box_open");
        return new Template(Box, go =>
            {
                // The tag and the template name are the same constant, so renaming one changes the
                // other and code that compares tags must follow.
                go.tag = Box;
                var body = go.AddComponent<Rigidbody2D>();
                // Keeps the box upright when it hops or is pushed.
                body.freezeRotation = true;
                var solid = go.AddComponent<BoxCollider2D>();
                solid.size = new Vector2(1.2f, 0.95f);
                solid.offset = new Vector2(0f, 0.5f);
                // The box has two colliders. The solid one rests on the ground; this trigger is
                // 0.2 wider and 0.15 higher, so it sticks out by 0.1 at the sides and is touched
                // first.
                var area = Area(go, new Vector2(1.4f, 1.1f));
                // Replaces the 0.55 set by Area, so that the trigger shares its centre with the
                // solid box.
                area.offset = new Vector2(0f, 0.5f);
                var look = go.AddComponent<SpriteRenderer>();
                look.sprite = closed;
                look.sortingOrder = ItemOrder - 1;
                TemplateArt.Sound(go, "chest_open");
                go.AddComponent<ShakeCameraController>().shakeAmount = 0.5f;
                var box = go.AddComponent<TreasureBoxController>();
                box.hitsUntilOpen = 3;
                box.jumpForce = 2.5f; // the last hop, three times this, lifts it about three tiles
                box.flashLength = 0.1f;
                box.treasureBoxOpen = open;
                box.treasureHit = ChildSound(go, "wood_knock");
                box.treasureParticles = Registered(Glitter);
                // Holds 5 weapon slots and then the 15 goodies, 20 in total. Index 7, for example,
                // is treasureTable[2], a big coin. A name without a template leaves null in its
                // slot rather than moving the later ones, so the indexes keep their meaning and
                // readers must allow for null.
                box.allTreasures = new Template?[5 + treasureTable.Length];
                for (int i = 0; i < 5; i++) box.allTreasures[i] = Registered(HeroWeapons.PickupName(i));
                for (int i = 0; i < treasureTable.Length; i++) box.allTreasures[5 + i] = Registered(treasureTable[i]);
                go.AddComponent<ObjectLifeTracker>();
            })
            .Accepts<int>("hitsUntilOpen", (go, v) => go.GetComponent<TreasureBoxController>()!.hitsUntilOpen = v)
            .Accepts<int>("numberOfObjectsToSpawn", (go, v) => go.GetComponent<TreasureBoxController>()!.numberOfObjectsToSpawn = v);
    }

    /// <summary>A box opened before the cave trip, back in its place: open, solid, shot at no more.</summary>
    static Template Opened()
    {
        var look = TemplateArt.Loop(Sheet, "treasure_box_open");
        return new Template(OpenedBox, go =>
        {
            // Moves it off the default layer, and no treasure controller is added, so hits have
            // nothing left to open.
            go.layer = GameLayers.Inactive;
            TemplateArt.Animated(go, look, ItemOrder - 1);
            // Same size and offset as the closed box's solid collider, so the hero can stand on it
            // just as before. It has no Rigidbody2D and therefore does not fall or get pushed.
            var solid = go.AddComponent<BoxCollider2D>();
            solid.size = new Vector2(1.2f, 0.95f);
            solid.offset = new Vector2(0f, 0.5f);
        });
    }

    static Template SecretSpot(Template wow)
    {
        var look = TemplateArt.Loop(Sheet, "secret_spot");
        return new Template(Spot, go =>
        {
            go.layer = GameLayers.Triggers;
            TemplateArt.Animated(go, look, DecorOrder);
            // A flat strip on the floor, as wide as one tile but only 0.4 high, so the hero must
            // come right down to the spot to touch it.
            var area = Area(go, new Vector2(1f, 0.4f));
            area.offset = new Vector2(0f, 0.2f);
            var spot = go.AddComponent<SecretCoinSpawner>();
            spot.treasureSound = TemplateArt.Sound(go, "coin_shower");
            go.AddComponent<ShakeCameraController>().shakeAmount = 0.5f;
            spot.coin = Registered("Coin");
            spot.textBlock = wow;
            spot.stompParticle = Registered(EffectNames.StompDust);
            spot.groundHole = Registered(Hole);
            go.AddComponent<ObjectLifeTracker>();
        });
    }

    static Template WowText()
    {
        var atlas = AtlasLibrary.Current.Get(Sheet);
        Sprite word = atlas.GetSprite("wow_text");
        return new Template(Wow, go =>
        {
            var look = go.AddComponent<SpriteRenderer>();
            look.sprite = word;
            look.sortingOrder = EffectOrder + 1;
            go.AddComponent<wowText>().mySpriteRenderer = look;
            // The word removes itself after one second, so whoever spawns it need not keep hold of
            // it.
            go.AddComponent<DestroyOverTime>().lifeTime = 1f;
        });
    }

    static Template Artefact(string name, Template wow)
    {
        // "HolyGrail" loses its first four letters, the rest becomes "grail", and the clip is
        // "holy_grail". "GoldenLady" does not fit that pattern and has its own case. Lowercasing
        // is culture-independent, so the clip name is the same on any system language.
        string clip = name == "GoldenLady" ? "golden_lady" : "holy_" + name["Holy".Length..].ToLowerInvariant();
        var look = TemplateArt.Loop(Sheet, clip);
        return new Template(name, go =>
        {
            go.layer = GameLayers.Triggers;
            TemplateArt.Animated(go, look, ItemOrder);
            TemplateArt.TriggerCircle(go, 0.5f);
            var artefact = go.AddComponent<PickupHolyStuff>();
            // On a child, because the artefact goes away when taken and the jingle should outlast
            // it.
            artefact.myPickupJingle = ChildSound(go, "holy_jingle");
            artefact.myPickupParticles = Registered(Glitter);
            artefact.wowText = wow;
        });
    }

    /// <summary>The golden lady on the parent that makes the hero dance when she is found.</summary>
    static Template GoldenLadyHolder(Template lady) => new(LadyHolder, go =>
    {
        go.AddComponent<PlaySoundOnTrigger>();
        // Built during the holder's own build, so each holder has its own lady, and parented so
        // that the two stay together.
        lady.Build("GoldenLady", parent: go.transform);
    });

    static Template TheApple()
    {
        var look = TemplateArt.Loop(Sheet, "apple");
        return new Template(AppleName, go =>
        {
            go.layer = GameLayers.Triggers;
            TemplateArt.Animated(go, look, ItemOrder);
            TemplateArt.TriggerCircle(go, 0.4f);
            var apple = go.AddComponent<Apple>();
            // Apple passes this source to LingeringSound and then deactivates its own object,
            // which would silence a source placed directly on it.
            apple.buerk = ChildSound(go, "bleurgh");
            apple.particlesToSpawn = Registered(EffectNames.StompDust);
        });
    }

    /// <summary>
    /// Shared by the rubble and the glitter, which differ in numbers and colour. Both fly off at
    /// speeds of 2 to 5, but rubble has a gravity of 2 against 0.6 for glitter, so stones drop
    /// quickly while the sparkle hangs in the air.
    /// </summary>
    static Template Burst(string name, int count, float speedMin, float speedMax, float life, float gravity, Color colour) =>
        SparkEffects.Sparks(name, count, speedMin, speedMax, life, gravity, null, colour);
}
