/// <summary>
/// A vertical list that keeps only as many cells as fit in view, plus one, and hands them new items as it scrolls.
/// Content and cells are placed by their centres.
/// </summary>
public sealed class OrvelScrollView : SceneComponent
{
    private ScrollArea? scroll_rect;
    [Stored] public Scrollbar? scroll_bar;
    private readonly List<ScrollChild> all_child_list = [];
    private int total_count;

    /// <summary>The item that the top cell shows.</summary>
    private int cur_index;
    private float start_content_pos;
    private float rect_high;
    private Vector2 start_scrollChild_pos;

    /// <summary>The content's size at the first opening, which is taken to be the visible area.</summary>
    private Vector2 start_content_size;
    private bool is_start;

    // Each of the two moves the other; these say whose echo is to be ignored.
    private bool is_scroll_rect;
    private bool is_scroll_bar;

    private SceneObject Content => scroll_rect!.Content!;

    /// <param name="_action">Fills a cell with an item.</param>
    public void OpenControl(SceneObject? _temp_obj, int _total_count, float _rect_high, Action<int, SceneObject>? _action = null)
    {
        if (!is_start && !FindScrollArea())
            return;

        Clear();
        var height = SizeContent(_total_count, _rect_high);
        Content.Position = new Vector3(0, (start_content_size.Y - height) / 2, 0);
        OpenControl(_temp_obj, _total_count, _rect_high, start_content_size.Y, new Vector2(0, (height - _rect_high) / 2), _action);
    }

    /// <summary>Opens with a given visible height and position of the first cell. Cells that exist stay.</summary>
    public void OpenControl(
        SceneObject? _temp_obj, int _total_count, float _rect_high, float _show_area_high, Vector2 _startPos,
        Action<int, SceneObject>? _action = null)
    {
        if (!_temp_obj.Exists())
        {
            Log.Error("参数有误,_temp_obj == null");
            return;
        }

        if (_total_count < 1 || _rect_high <= 0 || _show_area_high <= 0)
        {
            scroll_bar?.Owner.IsActive = false;
            return;
        }

        if (!FindScrollArea())
            return;

        var needed = (int)MathF.Ceiling(_show_area_high / _rect_high) + 1;
        for (var i = 1; i <= Math.Min(needed, _total_count); i++)
        {
            var cell = _temp_obj.Copy();
            cell.Name = $"cell_{i}";
            MyTools.AddChild_ClearRotScaleAndKeepPos(cell, Content, true);
            all_child_list.Add(new ScrollChild(cell, _action));
        }

        rect_high = _rect_high;
        start_scrollChild_pos = _startPos;
        total_count = _total_count;
        cur_index = 0;
        scroll_bar?.Owner.IsActive = needed < total_count;
        RefreshLayout();
        (start_content_pos, is_start) = (Content.Offset.Y, true);
        Subscribe();
    }

    public void Clear()
    {
        all_child_list.ForEach(Discard);
        all_child_list.Clear();
        scroll_bar?.Changed -= OnScrollBar;
        scroll_bar?.Value = 0;
    }

    public void RefreshLayout()
    {
        for (var cell = 0; cell < all_child_list.Count; cell++)
            RefreshIndex(cur_index + cell);
    }

    public void RefreshLayoutUI() => RefreshLayout();

    public void RefreshIndex(int index) => CellOf(index)?.Refresh(index, start_scrollChild_pos - new Vector2(0, rect_high * index));

    /// <summary>The cell that shows an item, if one does.</summary>
    public SceneObject? GuideGetObj(int _index) => CellOf(_index)?.Go;

    /// <summary>Shortens the list by one item. Which one makes no difference, since every cell is filled again.</summary>
    public void RemoveOneChild(int _index)
    {
        total_count--;
        if (all_child_list.Count > total_count && all_child_list is [.., var last])
        {
            Discard(last);
            all_child_list.Remove(last);
        }

        cur_index = Math.Min(cur_index, Math.Max(total_count - all_child_list.Count, 0));
        var height = SizeContent(total_count, rect_high);
        start_scrollChild_pos = new Vector2(0, (height - rect_high) / 2);
        start_content_pos = (start_content_size.Y - height) / 2;
        RefreshLayout();
    }

    /// <summary>Brings an item to the top of the view, or as near to it as the list's end allows.</summary>
    public void MoveToIndex(int index)
    {
        MoveContent(Math.Clamp(rect_high * index, 0, MathF.Max(rect_high * total_count - start_content_size.Y, 0)));
        RefreshLayout();
    }

    public void OnScrollRect(Vector2 _offset)
    {
        if (is_scroll_bar)
        {
            is_scroll_bar = false;
            return;
        }

        is_scroll_rect = true;
        scroll_bar?.Value = 1 - _offset.Y;
        is_scroll_rect = false;
        FollowContent();
    }

    public void OnScrollBar(float _value)
    {
        if (is_scroll_rect)
            return;

        is_scroll_bar = true;
        MoveContent((rect_high * total_count - start_content_size.Y) * _value);
        FollowContent();
    }

    private static void Discard(ScrollChild cell)
    {
        cell.Clear();
        cell.Go.Destroy();
    }

    private bool FindScrollArea()
    {
        scroll_rect = Owner.Get<ScrollArea>();
        if (scroll_rect?.Content is null)
        {
            Log.Error("ScrollRect组件错误");
            return false;
        }

        if (start_content_size == Vector2.Zero)
            start_content_size = Content.Size;
        return true;
    }

    private void Subscribe()
    {
        scroll_rect!.Changed -= OnScrollRect;
        scroll_rect.Changed += OnScrollRect;
        scroll_bar?.Changed -= OnScrollBar;
        if (scroll_bar is { Owner.IsActive: true })
            scroll_bar.Changed += OnScrollBar;
        else
            scroll_bar?.ClearListeners();
    }

    private float SizeContent(int items, float itemHeight) =>
        (Content.Size = start_content_size with { Y = MathF.Max(items * itemHeight, start_content_size.Y) }).Y;

    private void MoveContent(float scrolled) => Content.Position = new Vector3(Content.Position.X, start_content_pos + scrolled, 0);

    private void FollowContent()
    {
        var lastTop = Math.Max(total_count - all_child_list.Count, 0);
        var top = Math.Clamp((int)((Content.Offset.Y - start_content_pos) / rect_high), 0, lastTop);
        if (top == cur_index)
            return;

        cur_index = top;
        RefreshLayout();
    }

    private ScrollChild? CellOf(int item) => all_child_list.ElementAtOrDefault(item - cur_index);

    public sealed class ScrollChild(SceneObject _go, Action<int, SceneObject>? _action)
    {
        private readonly SceneObject go = _go;
        private Action<int, SceneObject>? refresh_callBack = _action;

        public SceneObject Go => go;

        public void Refresh(int _index, Vector2 _pos)
        {
            go.Position = Vector3.Zero;
            go.Offset = _pos;
            refresh_callBack?.Invoke(_index, go);
        }

        public void Clear() => refresh_callBack = null;
    }
}
