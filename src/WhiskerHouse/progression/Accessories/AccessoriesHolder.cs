using Hearth;

/// <summary>Shows one object of a list (a hat on the head, a cat of the row) and hides the others.</summary>
public abstract class AccessoriesHolder : Behaviour
{
    public virtual int Count => accessories.Count;

    public abstract IReadOnlyList<SceneObject?> accessories { get; }

    /// <summary>The object at the index, or none when the index is outside the list.</summary>
    public virtual SceneObject? GetItem(int id) => id >= 0 && id < Count ? accessories[id] : null;

    public virtual void SelectItem(int id) => UpdateView(id);

    /// <summary>Shows the object at the index and hides every other one; an index outside the list shows nothing.</summary>
    public void UpdateView(int id)
    {
        var list = accessories;
        for (int i = 0; i < list.Count; i++)
            if (HearthObject.Exists(list[i])) list[i]!.SetActive(i == id);
    }
}
