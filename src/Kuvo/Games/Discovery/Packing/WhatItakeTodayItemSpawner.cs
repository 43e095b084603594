/*
 * SpawnItems makes each item through itemTemplate, hides it, bars dragging, records it in
 * spawnedItems and starts a coroutine that reveals it later. ClearSpawnedItems can therefore
 * destroy items still waiting or growing, which is why the coroutine tests IsDestroyed after its
 * delay and before each growth step. Both itemSpawnPoints and itemTemplate must be set first.
 */
namespace Kuvo.Games.Packing;

/// <summary>Places an outing's things, each on its own spot, and lets them grow in one after another.</summary>
public sealed class WhatItakeTodayItemSpawner : Component
{
    const float Stagger = 0.25f, GrowTime = 1;

    public List<Node> itemSpawnPoints = [];
    public Func<Node, DraggableItem> itemTemplate = null!;
    public readonly List<DraggableItem> spawnedItems = [];

    public void SpawnItems(List<WhatITakeTodayGameManager.ItemData> items)
    {
        foreach (var (i, data) in items.Index())
        {
            // Spots are matched by index, so there must be at least as many points as items.
            var point = itemSpawnPoints[i].WorldPosition;
            var item = Node.Spawn(parent =>
            {
                var made = itemTemplate(parent);
                made.Node.WorldPosition = point;
                return made;
            });
            item.Node.Hide();
            item.SetItemData(data);
            spawnedItems.Add(item);
            item.SetDraggable(false);
            // Item 0 waits 0 s and item 3 waits 0.75 s; growing takes 1 s, so neighbours overlap.
            Run(AnimateAndActivateItem(item, Stagger * i));
        }
    }

    public void ClearSpawnedItems()
    {
        foreach (var item in spawnedItems)
        {
            item.DestroyShadow();
            item.Node.Destroy();
        }

        spawnedItems.Clear();
    }

    static IEnumerable<Wait> AnimateAndActivateItem(DraggableItem item, float delay)
    {
        yield return delay;
        if (item.IsDestroyed)
            yield break;
        item.Node.Show();
        var animator = item.Node.Find<Animator>();
        animator?.Enabled = false;
        var full = WhatITakeTodayGameManager.ItemFullScale;
        item.Node.Scale = Vector2.Zero;
        for (float t = 0; t < GrowTime; t += item.Stage.DeltaTime)
        {
            if (item.IsDestroyed)
                yield break;
            item.Node.Scale = full * Math.Clamp(t / GrowTime, 0, 1);
            yield return 0;
        }

        // The loop ends once t reaches GrowTime without applying that step, so the exact full size
        // is set here.
        item.Node.Scale = full;
        animator?.Enabled = true;
        item.SetDraggable(true);
    }
}
