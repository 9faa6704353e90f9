/// <summary>Lays out the first <see cref="count"/> children on a circle, clockwise from the top, and hides the rest.</summary>
public class CalcTangentPointByCircleAngle : SceneComponent
{
    [Stored] public float radius;
    [Stored] public int count;

    public void Calc()
    {
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            var child = Owner.Children[i];
            child.IsActive = i < count;
            if (i < count) child.Position = new Vector3(MyTools.CalcTangentPointByCircleAngle(i, count, radius), 0);
        }
    }
}
