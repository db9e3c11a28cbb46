namespace Dravon;

/// <summary>A world object drawn by the sprite renderer on its own object; showing and hiding switch that renderer.</summary>
public class SpriteMapObject : MapObject
{
    SpriteRenderer? spriteRenderer;

    public SpriteRenderer? MySprite => spriteRenderer;

    /// <summary>Takes the renderer, hidden when authored so; the base's creation hook does not run.</summary>
    public override void OnCreated()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        if (hideOnCreated) Hide();
    }

    public override void Show()
    {
        if (spriteRenderer) spriteRenderer.enabled = true;
    }

    public override void Hide()
    {
        if (spriteRenderer) spriteRenderer.enabled = false;
    }

    public void UpdateState(bool isShow)
    {
        if (isShow) Show();
        else Hide();
    }

    public void ChangeSprite(Sprite newSprite)
    {
        if (spriteRenderer) spriteRenderer.sprite = newSprite;
    }
}
