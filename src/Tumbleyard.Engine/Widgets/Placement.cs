namespace Tumbleyard.Engine.Widgets;

/// <summary>Places a widget through any of its components. Each call returns that component, so that calls chain.</summary>
public static class Placement
{
    extension(SceneEntity entity)
    {
        /// <summary>The widget of the same object.</summary>
        public Widget Widget => entity.Require<Widget>();
    }

    extension<T>(T part) where T : Component
    {
        /// <summary>Puts a corner, an edge or the centre of the widget on that of its parent, plus an offset.</summary>
        public T At(Vector2 anchor, float x = 0f, float y = 0f)
        {
            var widget = part.Widget;
            widget.AnchorMin = widget.AnchorMax = widget.Pivot = anchor;
            widget.AnchoredPosition = new Vector2(x, y);
            widget.Floats = true;
            return part;
        }

        /// <summary>Covers the parent, less a margin.</summary>
        public T Stretched(Insets margin = default)
        {
            var widget = part.Widget;
            (widget.AnchorMin, widget.AnchorMax) = (Vector2.Zero, Vector2.One);
            widget.SetOffsets(new Vector2(margin.Left, margin.Bottom), new Vector2(-margin.Right, -margin.Top));
            widget.Floats = true;
            return part;
        }

        /// <summary>A side given as 0 is left to the content, or to the layout that holds the widget.</summary>
        public T Sized(float width, float height)
        {
            part.Widget.OwnSize = new Vector2(width, height);
            return part;
        }

        /// <summary>Takes a share of the spare room in its row or column.</summary>
        public T Growing(float share = 1f)
        {
            part.Widget.Grow = share;
            return part;
        }

        public T Named(string name)
        {
            part.SceneObject.Name = name;
            return part;
        }

        public T Hidden()
        {
            part.SceneObject.Active = false;
            return part;
        }
    }
}
