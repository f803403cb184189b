#!/bin/sh
# Makes the pictures of the desktop's sample native ad (ImageMagick and the game's own font).
# The ad is for a made-up game; run from this folder: sh make-images.sh
set -e
FONT=../../../Game/content/fonts/ui-font.otf
star() { # x y r colour: a five-pointed star
  echo "polygon $(python3 -c "
import math
x,y,r=$1,$2,$3
print(' '.join(f'{x+ (r if i%2==0 else r*0.45)*math.sin(i*math.pi/5):.0f},{y- (r if i%2==0 else r*0.45)*math.cos(i*math.pi/5):.0f}' for i in range(10)))")"
}
convert -size 560x250 gradient:'#3b2a8f-#e0508a' \
  -fill '#ffd54a' -draw "$(star 440 120 70)" -fill '#ffffff55' -draw "$(star 370 60 22)" -draw "$(star 510 205 18)" \
  -font "$FONT" -fill white -pointsize 54 -annotate +34+118 '星星拼图' \
  -pointsize 24 -annotate +38+168 '每天十关，越拼越亮' -depth 8 -strip big.png
convert -size 560x250 gradient:'#10202e-#2d6a8a' \
  -fill '#ffd54a' -draw "$(star 280 125 80)" -fill '#ffffff' -draw 'circle 280,125 280,140' \
  -font "$FONT" -fill white -pointsize 22 -annotate +24+230 '预告片 0:15' -depth 8 -strip video.png
convert -size 210x210 radial-gradient:'#ffe082-#f57c00' -fill '#ffffff' -draw "$(star 105 112 70)" \
  -fill '#f57c00' -draw "$(star 105 112 34)" -depth 8 -strip small.png
convert -size 100x100 radial-gradient:'#ffe082-#f57c00' -fill '#ffffff' -draw "$(star 50 53 36)" -depth 8 -strip icon.png
i=1
for c in '#e0508a' '#3b8fe0' '#40b070'; do
  convert -size 176x132 gradient:"$c"-'#20202a' -fill '#ffd54a' -draw "$(star 88 62 40)" \
    -font "$FONT" -fill white -pointsize 20 -annotate +10+124 "第 $i 关" -depth 8 -strip three$i.png
  i=$((i+1))
done
