"""The machinery that turns the tunes and the effect recipes into Ogg files."""
