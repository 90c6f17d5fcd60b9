/*
 * Checks what a scene collector hands on for drawing, and how cameras map the world to the screen.
 * Collector tests fill a RenderScene, call Collect and read its counts and its Opaque, Water and
 * Transparent batches, whose chunks hold vertices with x mirrored for the GPU. Since a batch shows
 * vertices rather than objects, tests recognise a shape by its vertex count and an order by the
 * first and last vertex. The camera tests at the end need no collecting: they compare the camera's
 * own mapping and field of view with independently computed ones.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Rendering;

public class SceneCollectorTests
{
    /// <summary>
    /// Ten units straight ahead of the camera as RenderScene sets it up, which looks along +z from
    /// the origin.
    /// </summary>
    static readonly Vector3 InView = new(0, 0, 10);

    [Fact]
    public void DrawsEnabledRenderersOfActiveObjects_Only()
    {
        var scene = new RenderScene();
        scene.AddRenderer(InView);
        scene.AddRenderer(InView).Enabled = false;
        scene.AddRenderer(InView).SceneObject.SetActive(false);
        // A fully transparent material would leave nothing visible, so its renderer is left out
        // like the disabled and inactive ones.
        scene.AddRenderer(InView, material: new Material(Color.Clear));
        var collector = scene.Collect();
        Assert.Equal(1, collector.Drawn);
        // The vertex count of a single cube shows that the batch holds no leftovers of the other
        // three, which the Drawn counter alone would not prove.
        Assert.Equal(PrimitiveMeshes.Get(PrimitiveShape.Cube).Vertices.Length, collector.Opaque.VertexCount);
    }

    [Theory]
    [InlineData(0f, 0f, -5f)]   // behind the camera
    [InlineData(40f, 0f, 10f)]  // far off to the side
    [InlineData(0f, 0f, 2000f)] // past the far clip
    public void SkipsRenderersOutOfView(float x, float y, float z)
    {
        var scene = new RenderScene();
        scene.AddRenderer(new Vector3(x, y, z));
        var collector = scene.Collect();
        Assert.Equal(0, collector.Drawn);
        Assert.Equal(1, collector.Culled);
    }

    [Fact]
    public void KeepsABigObjectWhoseCentreIsOutOfView_ButWhichReachesIntoIt()
    {
        var scene = new RenderScene();
        // The plane is one unit across before scaling, so at 500 it reaches 250 each way from z =
        // -50 and ends at z = 200, far into view. A test of its centre alone would drop it.
        var water = scene.AddRenderer(new Vector3(0, -1, -50), PrimitiveShape.Plane);
        water.Transform.LocalScale = new Vector3(500, 1, 500);
        Assert.Equal(1, scene.Collect().Drawn);
    }

    [Theory]
    [InlineData(2f, 0)]
    [InlineData(12f, 1)]
    [InlineData(60f, 2)]
    public void RoundShapes_GetCoarserMeshes_TheSmallerTheyShow(float distance, int expectedLevel)
    {
        var scene = new RenderScene();
        scene.AddRenderer(new Vector3(0, 0, distance), PrimitiveShape.Sphere);
        // The level is not read directly: the meshes of a sphere differ in vertex count, so the
        // count tells which was picked. Level 0 is the finest and serves the nearest sphere.
        Assert.Equal(PrimitiveMeshes.Get(PrimitiveShape.Sphere, expectedLevel).Vertices.Length, scene.Collect().Opaque.VertexCount);
    }

    [Fact]
    public void SolidsGoNearFirst_AndSeeThroughSurfacesFarFirst()
    {
        var scene = new RenderScene();
        var glass = new Material(new Color(1, 1, 1, 0.5f));
        // Both pairs are added in the opposite of the expected order, so keeping the order of
        // adding fails. Near solids first let the depth test reject what they hide; blending needs
        // the farther surface painted before the nearer one.
        scene.AddRenderer(new Vector3(0, 0, 30));
        scene.AddRenderer(new Vector3(0, 0, 10));
        scene.AddRenderer(new Vector3(0, 0, 10), material: glass);
        scene.AddRenderer(new Vector3(0, 0, 30), material: glass);
        var collector = scene.Collect();
        var solid = collector.Opaque.Filled.Single();
        var blended = collector.Transparent.Filled.Single();
        // The first vertex belongs to the object drawn first and the last to the one drawn last.
        // The cubes stand 20 apart and are 1 across, so any corner will do, and mirroring leaves z
        // as it was.
        Assert.True(solid.Positions[0].Z < solid.Positions[solid.VertexCount - 1].Z);
        Assert.True(blended.Positions[0].Z > blended.Positions[blended.VertexCount - 1].Z);
    }

    [Fact]
    public void SeeThroughMaterials_GoToTheBlendedBatch()
    {
        var scene = new RenderScene();
        scene.AddRenderer(InView, material: new Material(new Color(1, 1, 1, 0.5f)));
        var collector = scene.Collect();
        Assert.Equal(0, collector.Opaque.VertexCount);
        Assert.True(collector.Transparent.VertexCount > 0);
    }

    [Theory]
    [InlineData(true, false, 1f)]
    [InlineData(false, false, 0f)]
    [InlineData(true, true, 2f)]
    [InlineData(false, true, 0f)]
    public void TheShadeModeTravelsWithEachVertex(bool lit, bool water, float expectedMode)
    {
        var scene = new RenderScene();
        scene.AddRenderer(InView, material: new Material(Color.White) { Lit = lit, Water = water, Emission = 0.25f });
        var collector = scene.Collect();
        // Lit water goes last among the solid surfaces, so what stands on it hides it early; unlit water is flat.
        var shadedAsWater = lit && water;
        var chunk = (shadedAsWater ? collector.Water : collector.Opaque).Filled.Single();
        Assert.Empty((shadedAsWater ? collector.Opaque : collector.Water).Filled);
        // X carries the shade mode (0 flat, 1 lit, 2 lit water) and Y the emission, so surfaces
        // with different modes can share a batch.
        Assert.Equal(new Vector2(expectedMode, 0.25f), chunk.Shades[0]);
    }

    [Fact]
    public void LocalOffsetAndScale_PlaceTheDrawnShapeInsideTheObject()
    {
        var scene = new RenderScene();
        var renderer = scene.AddRenderer(InView);
        renderer.LocalOffset = new Vector3(1, 0, 0);
        renderer.LocalScale = new Vector3(2, 2, 2);
        // The renderer's own scale applies before its offset, and the object's scale after both.
        // If the offset were doubled as well, the cube would span 3 to 9 instead of 0 to 6.
        renderer.Transform.LocalScale = new Vector3(3, 1, 1);
        var chunk = scene.Collect().Opaque.Filled.Single();
        // Negating x undoes the mirroring. The slice matters because the array can be longer than
        // the vertices filled in.
        var xs = chunk.Positions[..chunk.VertexCount].ToArray().Select(p => -p.X).ToList();
        // (offset 1 + half size 1 of the doubled cube) x object scale 3 each way round x = 3.
        Assert.Equal(0f, xs.Min(), 4);
        Assert.Equal(6f, xs.Max(), 4);
    }

    [Fact]
    public void ParticlesAndTrails_AreDrawnBlended_AsCameraFacingGeometry()
    {
        var scene = new RenderScene();
        scene.Add<ParticleEffect>(InView, p => { p.Burst = 5; p.StartSpeed = 0f; });
        var trail = scene.Add<TrailRenderer>(InView, t => t.Time = 1f);
        // These frames let the trail lay its first point before the object moves; the next frame
        // then lays the second at the new place.
        scene.Host.RunFrames(2);
        trail.Transform.Position += new Vector3(1, 0, 0);
        scene.Host.RunFrame();
        var collector = scene.Collect();
        Assert.Equal(0, collector.Opaque.VertexCount);
        // 5 discs of 4 corners, and a ribbon of the 2 laid points, 2 vertices each (the object stands on the newest).
        Assert.Equal(5 * 4 + 2 * 2, collector.Transparent.VertexCount);
        // Moved less than a point's spacing: the object itself leads the ribbon as its head.
        trail.Transform.Position += new Vector3(0.05f, 0, 0);
        // Collecting again without running a frame shows that the ribbon's head is taken from the
        // transform at collection, not from the trail's last update.
        collector = scene.Collect();
        Assert.Equal(5 * 4 + 3 * 2, collector.Transparent.VertexCount);
        var chunk = collector.Transparent.Filled.Single();
        // A disc faces the camera: all its corners at the same depth.
        Assert.Equal(chunk.Positions[0].Z, chunk.Positions[2].Z, 4);
    }

    [Fact]
    public void TheMainCamera_IsTheFirstEnabledOne()
    {
        var scene = new RenderScene();
        var second = scene.Add<Camera>(Vector3.Zero, _ => { });
        Assert.Same(scene.Camera, Camera.Main(scene.Scene));
        // A disabled camera component and an inactive object must each rule a camera out, and with
        // none left the answer is null.
        scene.Camera.Enabled = false;
        Assert.Same(second, Camera.Main(scene.Scene));
        second.SceneObject.SetActive(false);
        Assert.Null(Camera.Main(scene.Scene));
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 0f)]
    [InlineData(3f, 2f, 10f, 0f)]
    [InlineData(-4f, -1f, 20f, 0f)]
    [InlineData(3f, 2f, 10f, 0.5625f)]
    [InlineData(-4f, -1f, 20f, 0.5625f)]
    public void TheGpuPicture_AgreesWithTheCameraMappings(float x, float y, float z, float narrowest)
    {
        var scene = new RenderScene();
        // A window taller than the narrowest shape the lens is chosen for: the drawn view widens.
        if (narrowest > 0f) scene.Scene.ScreenSize = new Vector2(400, 1000);
        // The window of 400 by 1000 has an aspect of 0.4, below 0.5625, so those rows test the
        // widened view; a narrowest aspect of 0 leaves the lens alone.
        scene.Camera.NarrowestAspect = narrowest;
        scene.Camera.Transform.Position = new Vector3(1, 4, -6);
        scene.Camera.Transform.EulerAngles = new Vector3(15, 20, 0);
        // The point is given in the camera's own space, so a positive z keeps it in front however
        // the camera is placed and turned.
        var world = scene.Camera.Transform.TransformPoint(new Vector3(x, y, z));
        var gpu = GpuView.Of(scene.Camera);
        // What the GPU does with the mirrored point: a right-handed look-at and perspective, as Raylib's 3D mode.
        var view = Matrix4x4.CreateLookAt(gpu.Position, gpu.Target, gpu.Up);
        // The projection must use ViewFieldOfView, the angle after any widening, not the lens's
        // FieldOfView.
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(scene.Camera.ViewFieldOfView * MathF.PI / 180f, scene.Camera.Aspect, 0.3f, 1000f);
        var clip = Vector4.Transform(new Vector4(GeometryChunk.Mirror(world), 1f), view * projection);
        var viewport = scene.Camera.WorldToViewportPoint(world);
        // Dividing by W gives -1 to 1 across the screen, and halving and adding 0.5 turns that
        // into the viewport's 0 to 1. X needs no flip, because the mirrored point and the
        // right-handed view cancel out.
        Assert.Equal(viewport.X, clip.X / clip.W * 0.5f + 0.5f, 4);
        Assert.Equal(viewport.Y, clip.Y / clip.W * 0.5f + 0.5f, 4);
    }

    /// <summary>A window narrower than the lens's narrowest shape sees exactly as wide as that shape; a wider one keeps the lens.</summary>
    [Theory]
    [InlineData(400, 1000)]
    [InlineData(450, 1050)]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void ANarrowWindow_SeesAsWideAsTheNarrowestShape_AndAWideOneKeepsTheLens(int width, int height)
    {
        var scene = new RenderScene();
        scene.Scene.ScreenSize = new Vector2(width, height);
        scene.Camera.FieldOfView = 60f;
        scene.Camera.NarrowestAspect = 9f / 16f;
        var tanHalfY = MathF.Tan(scene.Camera.ViewFieldOfView * 0.5f * MathF.PI / 180f);
        var aspect = width / (float)height;
        // 540 by 960 is exactly 9/16 and belongs with the wide windows, where the angle must stay
        // 60 to the bit.
        if (aspect >= 9f / 16f)
        {
            Assert.Equal(60f, scene.Camera.ViewFieldOfView);
            return;
        }
        // Half the view's width at unit depth is tan(half height angle) times the aspect. It must
        // stay at tan 30° x 9/16, about 0.325; at an aspect of 0.4 the half height becomes about
        // 0.81, a field of view near 78 degrees.
        Assert.Equal(MathF.Tan(30f * MathF.PI / 180f) * 9f / 16f, tanHalfY * aspect, 4);
    }
}
