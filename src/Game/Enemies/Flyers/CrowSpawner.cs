using System.Collections;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Core;

namespace Vimo.Game.Enemies.Flyers;

/// <summary>
/// An area that sends a crow in from above when the hero walks in: only after a number of entries, only one crow
/// alive in the whole level, and with a rest between crows.
/// </summary>
public sealed class CrowSpawner : Component
{
    public const float SpreadX = 7f, Above = 10f;

    public PlayerController? thePlayer;
    public Template? crowToSpawn;
    public int collisionsBeforeFirstSpawn;
    public float minTimeBetweenSpawns;
    public bool canSpawn = true;

    // The hero's solid body and his hit area both carry his tag: he has entered when the first of them comes in.
    int heroPartsInside;

    protected override void Start() => thePlayer = FindObjectOfType<PlayerController>();

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.CompareTag("Player") && heroPartsInside > 0) heroPartsInside--;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player")) return;
        if (heroPartsInside++ > 0) return;
        collisionsBeforeFirstSpawn--;
        if (thePlayer == null || thePlayer.invincible || collisionsBeforeFirstSpawn > 0 || !canSpawn) return;
        if (FindObjectOfType<CrowController>() != null || crowToSpawn == null) return;
        var t = transform;
        var p = t.position;
        Instantiate(crowToSpawn, new Microsoft.Xna.Framework.Vector3(p.X + Rand.Range(-SpreadX, SpreadX), p.Y + Above, p.Z), t.rotation);
        canSpawn = false;
        StartCoroutine(ResetCanSpawnCo());
    }

    public IEnumerator ResetCanSpawnCo()
    {
        yield return new WaitForSeconds(minTimeBetweenSpawns);
        canSpawn = true;
    }
}
