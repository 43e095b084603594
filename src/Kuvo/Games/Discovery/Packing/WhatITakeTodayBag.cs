namespace Kuvo.Games.Packing;

/// <summary>The bag that the things go into; its rectangle is what a drop must land in.</summary>
public sealed class WhatITakeTodayBag : Component
{
    /// <summary>The bag made last.</summary>
    public static WhatITakeTodayBag? Instance { get => AppScope.Shared<Current>().Bag; private set => AppScope.Shared<Current>().Bag = value; }

    public Node bagRectTransform => Node;

    /// <summary>Whether the world point lies in the bag's rectangle: its lower and left edges in, its upper and right ones out.</summary>
    public bool IsItemOverBag(float x, float y)
    {
        var local = bagRectTransform.ToLocal(new Vector2(x, y));
        var half = bagRectTransform.Size / 2;
        return local.X >= -half.X && local.X < half.X && local.Y >= -half.Y && local.Y < half.Y;
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    sealed class Current
    {
        public WhatITakeTodayBag? Bag { get; set; }
    }
}
