/*
 * Checks the fighter template's figures against each other. Part masses and outlines are added up
 * and compared with the declared totals, and joints are followed by name through FindPart to the
 * parts they link. The tests only read the template, so they need no setup and no order.
 */
using HingeBrawl.Content;
using Xunit;

namespace Game.Tests.Content
{
    public class FighterTemplateTests
    {
        [Fact]
        public void Parts_sum_to_the_total_mass_and_span_the_fighter_height()
        {
            var parts = FighterTemplate.Parts;
            Assert.Equal(FighterTemplate.PartCount, parts.Length);
            float mass = 0f, top = float.MinValue, bottom = float.MaxValue;
            for (int i = 0; i < parts.Length; i++)
            {
                BodyPartInfo p = parts[i];
                // A part's sprite number is its place in the array, so moving a part without
                // renumbering it fails here.
                Assert.Equal(i, p.Sprite);
                mass += p.Mass;
                // Half the part's height: the radius for a circle, half of Size.y for the other
                // shapes. No rotation enters the sum.
                float half = p.Shape == BodyShape.Circle ? p.Radius : p.Size.y * 0.5f;
                top = System.MathF.Max(top, p.Centre.y + half);
                bottom = System.MathF.Min(bottom, p.Centre.y - half);
                Assert.Equal(p.Tag == Tags.SmallLimb ? 0.6f : 0.3f, p.Friction);
            }
            Assert.Equal(FighterTemplate.TotalMass, mass, 3);
            Assert.Equal(FighterTemplate.HeadTopY, top, 3);
            Assert.Equal(FighterTemplate.SoleY, bottom, 3);
            Assert.Equal(FighterTemplate.Height, top - bottom, 3);
        }

        [Fact]
        public void Joints_and_caps_name_existing_parts()
        {
            foreach (JointInfo j in FighterTemplate.Joints)
            {
                Assert.NotNull(FighterTemplate.FindPart(j.Body));
                Assert.NotNull(FighterTemplate.FindPart(j.Connected));
                // The limp range must contain the normal one; it may be equal or wider on each
                // side, never narrower.
                Assert.True(j.LimpLower <= j.Lower && j.LimpUpper >= j.Upper, j.Name);
            }
            Assert.Equal(9 + 1, FighterTemplate.Joints.Length);
            Assert.Equal(11, FighterTemplate.JointCaps.Length);
            // The front shoulder cap draws above the torso.
            Assert.True(FighterTemplate.JointCapOrder(10) > FighterTemplate.FindPart(FighterTemplate.Torso)!.SortingOrder);
        }
    }
}
